/*
 * Steps the host by hand to pin down when a scene load takes effect. Scenes are registered as
 * callbacks that create one named object, so finding that object shows whether the scene has gone
 * live. The asynchronous load is followed frame by frame through its operation, while the additive
 * one is complete as soon as the call returns and needs a frame only for the unload.
 */
namespace Engine.Tests.Scenes;

public sealed class SceneLoadingTests : EngineTest
{
    [Fact]
    public void Async_load_rises_to_ninety_percent_holds_for_activation_and_completes_once()
    {
        SceneManager.Register("Level", _ => new SceneObject("Ground"));
        var op = SceneManager.LoadSceneAsync("Level");
        op.AllowSceneActivation = false;
        int completed = 0;
        op.Completed += _ => completed++;

        var progress = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            Host.Step();
            progress.Add(op.Progress);
        }
        Assert.Equal(0.9f, progress[^1], 3);
        // Comparing the samples with their sorted copy shows that progress does not fall; equal
        // neighbours, as during the hold at 0.9, are allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.False(op.IsDone);
        Assert.True(SceneObject.Find("Ground") == null);

        op.AllowSceneActivation = true;
        Host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
        Assert.True(SceneObject.Find("Ground") != null);
        // Further frames would raise the count above one if completion fired again.
        Host.Step(3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_unload_removes_its_objects()
    {
        SceneManager.Register("Main", _ => new SceneObject("MainThing"));
        SceneManager.Register("Extra", _ => new SceneObject("ExtraThing"));
        SceneManager.LoadScene("Main");
        SceneManager.LoadScene("Extra", LoadSceneMode.Additive);
        Assert.Equal("Main", SceneManager.ActiveScene.Name);
        Assert.Equal(2, SceneManager.LoadedSceneCount);
        Assert.Equal("Extra", SceneObject.Find("ExtraThing").Scene.Name);

        SceneManager.UnloadSceneAsync("Extra");
        Host.Step();
        Assert.True(SceneObject.Find("ExtraThing") == null);
        Assert.True(SceneObject.Find("MainThing") != null);
    }
}
