using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>
/// A body heading into a static wall must finish the step touching it, close enough for the collision to be
/// reported, and then stay put: speculative contacts may slow it only to the speed that closes the gap.
/// </summary>
public sealed class ContactReachTests : PhysicsTest
{
    private const float Radius = 0.5f;
    private const float Face = -11f;

    [Theory]
    [InlineData("rolled", 4f, false)]
    [InlineData("rolled", 4f, true)]
    [InlineData("rolled", 9f, false)]
    [InlineData("slid", 1f, false)]
    [InlineData("slid", 4f, true)]
    [InlineData("slid", 13f, false)]
    [InlineData("slid", 40f, false)]
    public void A_ball_sent_into_a_static_box_reaches_its_face_reports_the_hit_and_rests_there(string how, float speed, bool onTheSeam)
    {
        Rigidbody ball = null;
        ContactRecorder log = null;
        bool rolled = how == "rolled";
        Boot(() =>
        {
            if (rolled) Floor();
            // On the seam the ball meets the edges of two boxes 0.04 apart instead of one face.
            float half = onTheSeam ? 0.3f : 0f;
            float width = onTheSeam ? 0.56f : 2f;
            for (int i = onTheSeam ? -1 : 0; i <= (onTheSeam ? 1 : 0); i += 2)
                Box(new Vector3(i * half, 0.25f, Face - 0.8f), new Vector3(width, 0.5f, 1.6f), name: "key");
            var o = Ball(new Vector3(0f, Radius, -9f), Radius);
            ball = o.AddComponent<Rigidbody>();
            ball.Mass = 0.5f;
            ball.Drag = 0.4f;
            ball.UseGravity = rolled;
            log = o.AddComponent<ContactRecorder>();
        });
        Host.Step(5);
        ball.Velocity = new Vector3(0f, 0f, -speed);

        Assert.True(Host.RunUntil(() => log.Lines.Contains("CollisionEnter:key"), 200),
            $"never struck the box; the ball rests at {ball.Position}, speed {ball.Velocity.Length()}");
        Assert.True(MathF.Abs(Gap(ball)) <= 0.01f, $"struck {Gap(ball)} from the face");

        // Against the wall it stays: neither pushed back out nor creeping in (along the face a ball on the
        // seam may still drift off it, which is fair).
        for (int i = 0; i < 150; i++)
        {
            Host.Step();
            Assert.True(MathF.Abs(Gap(ball)) <= 0.01f, $"{Gap(ball)} from the face {i} steps after the hit");
        }
        Assert.InRange(MathF.Abs(ball.Velocity.Z), 0f, 0.01f);
    }

    // The ball's nearest point to the wall's face plane: positive is short of it.
    private static float Gap(Rigidbody ball) => ball.Position.Z - Radius - Face;
}
