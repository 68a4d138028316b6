/*
 * Instantiates the level templates one after another in a running game and inspects the renderer
 * list each carries. A list must be present, hold more than ten entries, and point only at
 * renderers with a material inside that same level.
 */
using Engine;
using Game.Content;
using Game.Gameplay.Player;
using Game.Tests.Core.States;

namespace Game.Tests.Levels;

/// <summary>Every level template lists its own renderers, so that the gray-scale effect it sells can fade it.</summary>
public class LevelRendererListTests
{
    [Fact]
    public void Every_level_template_carries_its_renderer_list_with_a_material_on_each()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        foreach (var name in new[] { LevelNames.Phase1, LevelNames.Phase2, LevelNames.BabyPhase, RedGreenLightLevel.Name,
                     LocationLevels.Prison, LocationLevels.MountainBalls, LocationLevels.Room })
        {
            var level = EngineObject.Instantiate(Templates.Get(name));
            var aspect = level.GetComponent<UniqueMeshRendererAspect>();
            Assert.True(aspect != null, name + " has no renderer list");
            Assert.True(aspect.AllMesh.Count > 10, name + " lists " + aspect.AllMesh.Count + " renderers");
            // The IsChildOf check catches a list that still points at objects outside this copy,
            // which a fade would then change in place of the level's own.
            Assert.All(aspect.AllMesh, r => Assert.True(r != null && r.SharedMaterial != null && r.Transform.IsChildOf(level.Transform), name));
            // Removed at once, so that levels do not pile up in the scene while the loop goes on.
            EngineObject.DestroyImmediate(level);
        }
    }
}
