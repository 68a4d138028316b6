/*
 * Plays the flat test level as a user would, with simulated keys, mouse drags and the on-screen
 * stick, and judges the result by where the player and the camera end up. Each test boots its own
 * PlayerLevel, whose constructor has already let the player land, and measures change against a
 * pose taken before the input. The lock tests add a locker through the level's setup and check
 * that the same input then has no effect.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Tests.Gameplay.Player;

public class PlayerOnTestLevelTests
{
    /// <summary>
    /// Each row is a key with the world direction it should give on the ground plane; W means +Z
    /// here because the camera looks along +Z after the boot.
    /// </summary>
    public static TheoryData<KeyCode, float, float> Directions => new()
    {
        { KeyCode.W, 0f, 1f },
        { KeyCode.UpArrow, 0f, 1f },
        { KeyCode.S, 0f, -1f },
        { KeyCode.A, -1f, 0f },
        { KeyCode.RightArrow, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void KeysWalkThePlayerRelativeToTheCamera(KeyCode key, float x, float z)
    {
        using var level = new PlayerLevel();
        Assert.True(level.Grounded);
        var start = level.Position;

        level.Hold(key, 60);

        var moved = level.Position - start;
        Assert.True(moved.Length() > 3f, $"moved only {moved}");
        // Normalising takes the distance out of the check, and 0.95 allows about 18 degrees of
        // drift from the expected direction.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), new Vector3(x, 0f, z)) > 0.95f, $"moved along {moved}");
        Assert.InRange(level.Position.Y, -0.01f, 0.05f);
        Assert.Empty(level.Log.Errors);
    }

    [Fact]
    public void SpaceJumpsThePlayerWhichLandsAgain()
    {
        using var level = new PlayerLevel();
        level.Host.Input.Tap(KeyCode.Space);
        level.Host.Step();

        float peak = 0f;
        // Leaving the ground is awaited first, because the wait for landing would otherwise
        // succeed at once on the frame before take-off.
        bool leftGround = level.Host.RunUntil(() => !level.Grounded, 5);
        bool landed = level.Host.RunUntil(() =>
        {
            // The condition runs as the frames pass, so it doubles as the sampler for the highest
            // point.
            peak = MathF.Max(peak, level.Position.Y);
            return level.Grounded;
        }, 120);

        Assert.True(leftGround);
        Assert.True(landed);
        Assert.True(peak > 1f, $"peak {peak}");
        Assert.InRange(level.Position.Y, -0.01f, 0.05f);
    }

    [Fact]
    public void EveryTapOfJumpJumpsWhateverFrameItLandsIn()
    {
        using var level = new PlayerLevel();
        // Frames without a physics step in between must not swallow a press.
        for (int attempt = 0; attempt < 8; attempt++)
        {
            // Waiting 0 to 7 frames shifts each tap to a different place relative to the physics
            // steps.
            level.Host.Step(attempt);
            level.Host.Input.Tap(KeyCode.Space);
            level.Host.Step();
            Assert.True(level.Host.RunUntil(() => !level.Grounded, 3), $"attempt {attempt} did not jump");
            // The player must be down again before the next round, or that tap would come in
            // mid-air and prove nothing.
            Assert.True(level.Host.RunUntil(() => level.Grounded, 120));
        }
    }

    [Fact]
    public void DraggingTheOnScreenStickWithTheMouseWalksThePlayer()
    {
        using var level = new PlayerLevel();
        var start = level.Position;
        new Engine.UI.Testing.UiDriver(level.Host).Drag(Content.MobileInputTemplate.Stick, new Vector2(0f, 60f), steps: 40);
        Assert.True(level.Position.Z - start.Z > 1f, $"moved {level.Position - start}");
    }

    [Fact]
    public void TheMoveLockStopsWalkingAndJumpingUntilReleased()
    {
        using var level = new PlayerLevel();
        int locker = level.Player.SceneObject.InstanceId;
        // A lock is held under an id, so the same id has to be passed to RemoveLocker below.
        level.Setup.MoveLock.AddLocker(locker);
        var start = level.Position;

        level.Host.Input.Hold(KeyCode.W);
        level.Host.Input.Tap(KeyCode.Space);
        level.Host.Step(40);
        Assert.True((level.Position - start).Length() < 0.01f);
        Assert.True(level.Grounded);

        // W is still held from before, so walking must resume without a new key press.
        level.Setup.MoveLock.RemoveLocker(locker);
        level.Host.Step(40);
        level.Host.Input.Release(KeyCode.W);
        Assert.True(level.Position.Z - start.Z > 2f);
    }

    [Fact]
    public void TheMouseTurnsTheCameraButNotWhileTheCameraIsLocked()
    {
        using var level = new PlayerLevel();
        float yaw = level.CameraRoot.EulerAngles.Y;
        level.Drag(new Vector2(20f, 0f), 20);
        level.Host.Step(20);
        // DeltaAngle takes the short way round, so a turn from 350 to 30 degrees counts as 40 and
        // not as -320.
        float turned = Mathf.DeltaAngle(yaw, level.CameraRoot.EulerAngles.Y);
        Assert.True(turned > 20f, $"turned {turned}");

        level.Setup.CameraLock.AddLocker(7);
        level.Host.Step();
        // The reference poses are taken after the earlier drag has had 20 frames to settle and the
        // lock one frame to apply, so leftover motion is not mistaken for new input.
        var root = level.CameraRoot.Rotation;
        var view = level.CameraRotation;
        level.Drag(new Vector2(-20f, 10f), 20);
        level.Host.Step(20);

        Assert.Equal(root, level.CameraRoot.Rotation);
        Assert.True(QuaternionUtil.Angle(view, level.CameraRotation) < 0.01f);
    }

    [Fact]
    public void WithTheMouseButtonUpAndThePointerShownMovingTheMouseLooksNowhere()
    {
        using var level = new PlayerLevel();
        var root = level.CameraRoot.Rotation;
        for (int i = 0; i < 10; i++)
        {
            level.Host.Input.MousePosition += new Vector2(30f, 5f);
            level.Host.Step();
        }
        // The pointer has moved 300 by 50 pixels in total, yet without a held button the root must
        // be exactly where it was.
        Assert.Equal(root, level.CameraRoot.Rotation);
    }
}
