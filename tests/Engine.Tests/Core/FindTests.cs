/*
 * Checks which components the type searches return for one marker on a child object, with and
 * without inactive ones included. Each row puts the pair into one state, runs a frame, then asks
 * both the single and the list search, which must agree.
 */
namespace Engine.Tests.Core;

public class FindTests : EngineTest
{
    private sealed class Marker : SceneComponent
    {
    }

    [Theory]
    // what the one marker's object and component are like → found without / with inactive ones
    [InlineData("active", true, true)]
    [InlineData("inactive parent", false, true)]
    [InlineData("inactive self", false, true)]
    [InlineData("disabled", false, true)]
    [InlineData("destroyed", false, false)]
    [InlineData("kept across loads", true, true)]
    public void Finds_only_what_the_walk_should_see(string kind, bool found, bool foundWithInactive)
    {
        // Most states are set on the parent while the marker sits on the child, so the search must
        // heed the whole chain above a component.
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent.Transform);
        var marker = child.AddComponent<Marker>();
        // The "active" row matches no case and tests the objects as built.
        switch (kind)
        {
            case "inactive parent": parent.SetActive(false); break;
            case "inactive self": child.SetActive(false); break;
            case "disabled": marker.Enabled = false; break;
            case "destroyed": EngineObject.Destroy(parent); break;
            case "kept across loads": EngineObject.DontDestroyOnLoad(parent); break;
        }
        // Destroy takes effect only at the end of a frame, so without this step the "destroyed"
        // row would still find its marker.
        Host.Step();

        Assert.Equal(found, EngineObject.FindObjectOfType<Marker>() != null);
        Assert.Equal(found ? 1 : 0, EngineObject.FindObjectsOfType<Marker>().Count);
        Assert.Equal(foundWithInactive, EngineObject.FindObjectOfType<Marker>(true) != null);
        Assert.Equal(foundWithInactive ? 1 : 0, EngineObject.FindObjectsOfType<Marker>(true).Count);
    }
}
