/*
 * Tests the random animation state behaviours and the pointer-over-UI check against real engine
 * objects. Each test builds its own scene objects inside a headless host, and the log capture lets
 * it read the warnings raised.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core.Helpers;

public sealed class AnimationAndPointerHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new(Directory.CreateTempSubdirectory("helpers").FullName);
    private readonly LogCapture _logs = new();

    [Fact]
    public void Random_state_behaviours_fire_a_listed_trigger_or_set_an_id_in_range_and_warn_when_empty()
    {
        var animator = new SceneObject("a").AddComponent<Animator>();
        var id = new RandomAnimationStateID { triggerName = "Idle", idRange = new IntRange(2, 4) };
        var seen = new HashSet<int>();
        // Both ends of the range count: 200 draws from 2 to 4 are enough to see each of the three
        // values and show that nothing else appears.
        for (int i = 0; i < 200; i++)
        {
            id.OnStateEnter(animator, default, 0);
            seen.Add(animator.GetInteger("Idle"));
        }
        Assert.Equal(new[] { 2, 3, 4 }, seen.OrderBy(v => v));

        // With no states set, entering must only log a warning and not throw.
        new RandomAnimationStateBehaviour().OnStateEnter(animator, default, 0);
        Assert.Contains(_logs.Lines, l => l.Level == LogLevel.Warning && l.Message == "No states provided for random selection.");
    }

    [Fact]
    public void Pointer_test_sees_only_raycast_targets()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Engine.UI.Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var imageObject = new SceneObject("Image", canvasObject.Transform);
        var rect = imageObject.AddComponent<RectTransform>();
        // The image is 200 by 200 around the screen centre, so the centre point hits it. The point
        // (5, 5) lies on the canvas but outside the image, and a canvas without a graphic must not
        // count as UI.
        rect.SizeDelta = new Vector2(200, 200);
        imageObject.AddComponent<Image>();
        _host.Step();

        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(PointerUtils.IsPointerOverUIObject(centre));
        Assert.False(PointerUtils.IsPointerOverUIObject(new Vector2(5, 5)));
    }

    public void Dispose()
    {
        _logs.Dispose();
        _host.Dispose();
    }
}
