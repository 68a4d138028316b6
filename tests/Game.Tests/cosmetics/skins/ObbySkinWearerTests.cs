/*
 * Checks what skins do to the scene objects: mesh skins become children of an anchor, while
 * texture and colour skins write values into a material. Player tests go through the applicator
 * and then look at the player's handler, which follows it; bot tests call the bot's handler
 * directly. Removed objects and materials are checked after a further frame, and == null then
 * tells whether a kept reference has been destroyed.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Cosmetics.Skins;

namespace Game.Tests.Cosmetics.Skins;

/// <summary>The player's and the bots' handlers of the booted skins scene placing and removing skins.</summary>
public class ObbySkinWearerTests
{
    [Theory]
    [InlineData(SkinType.HEAD, "Cap")]
    [InlineData(SkinType.RIGHT_HAND, "Sword")]
    public void A_mesh_skin_sits_under_its_anchor_with_its_own_local_pose(SkinType type, string name)
    {
        using var game = new ObbySkinsGame();
        var skin = (MeshSkin)game.Skin(type, name);
        game.Applicator.SetSkin(type, skin);

        var placed = game.Player.instancedSkinsMap[type];
        // The pose is stored relative to the anchor, so the parent has to be right before the
        // local values mean anything.
        Assert.Same(game.Player.targetTransformMap[type], placed.Transform.Parent);
        AssertClose(skin.offset, placed.Transform.LocalPosition);
        AssertClose(skin.scale, placed.Transform.LocalScale);
        AssertClose(skin.rotation, placed.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_second_skin_of_a_type_replaces_the_first_and_none_takes_it_off()
    {
        using var game = new ObbySkinsGame();
        var material = game.Applicator.Material;
        // Kept so the end of the test can show that a null BODY skin leaves the texture as it was.
        var body = material.GetTexture(TextureSkin.BODY_TEXTURE);
        game.Applicator.SetSkin(SkinType.HEAD, game.Skin(SkinType.HEAD, "Cap"));
        // Taken before the replacement, because the map will then point at the top hat and the cap
        // could no longer be checked.
        var cap = game.Player.instancedSkinsMap[SkinType.HEAD];
        game.Applicator.SetSkin(SkinType.HEAD, game.Skin(SkinType.HEAD, "Top Hat"));
        game.Host.Step(1);

        var anchor = game.Player.targetTransformMap[SkinType.HEAD];
        Assert.True(cap == null, "the cap outlived its replacement");
        // One child means the top hat alone; two would mean the cap was still attached.
        Assert.Equal(1, anchor.ChildCount);

        game.Applicator.SetSkin(SkinType.HEAD, null);
        game.Applicator.SetSkin(SkinType.BODY, null);
        game.Host.Step(1);
        Assert.Equal(0, anchor.ChildCount);
        Assert.Same(body, material.GetTexture(TextureSkin.BODY_TEXTURE));
    }

    [Fact]
    public void Texture_and_colour_skins_write_the_shared_material()
    {
        using var game = new ObbySkinsGame();
        var stripes = (TextureSkin)game.Skin(SkinType.BODY, "Stripes");
        var lime = (ColorSkin)game.Skin(SkinType.COLOR, "Lime");
        game.Applicator.SetSkin(SkinType.BODY, stripes);
        game.Applicator.SetSkin(SkinType.COLOR, lime);

        var material = game.Applicator.Material;
        // The player's renderer must use the very same material instance, or the values written by
        // the applicator would not show on the body.
        Assert.Same(material, game.Player.meshRenderer[0].SharedMaterial);
        Assert.Same(stripes.texture, material.GetTexture(TextureSkin.BODY_TEXTURE));
        Assert.Equal(stripes.colorReplaceRange, material.GetFloat(TextureSkin.BODY_REPLACE_RANGE));
        Assert.Equal(lime.color, material.GetColor(ColorSkin.MATERIAL_COLOR_ID));
    }

    [Fact]
    public void A_bot_slot_with_chance_100_stays_empty_and_with_0_is_always_dressed()
    {
        using var game = new ObbySkinsGame();
        var bot = game.Bot(0);
        bot.emptySkinChanceMap[SkinType.HEAD] = 100;
        bot.emptySkinChanceMap[SkinType.HAIR] = 0;
        // A single draw could pass by luck, so it is repeated. A slot wrongly left empty one time
        // in ten would still slip through 25 draws only about 7% of the time (0.9 to the power
        // 25).
        for (int i = 0; i < 25; i++)
        {
            bot.CreateRandomSkin();
            Assert.True(bot.instancedSkinsMap[SkinType.HEAD] == null);
            Assert.True(bot.instancedSkinsMap[SkinType.HAIR] != null);
        }
    }

    [Fact]
    public void A_new_random_look_destroys_the_material_it_replaces()
    {
        using var game = new ObbySkinsGame();
        var bot = game.Bot(1);
        bot.CreateRandomSkin();
        // Holds the first material past its replacement, since CurrentMaterial will return the new
        // one.
        var earlier = bot.CurrentMaterial;
        bot.CreateRandomSkin();
        game.Host.Step(1);

        Assert.True(earlier == null, "the replaced material was left behind");
        // The renderer has to be on the new material, or it would be left pointing at the
        // destroyed one.
        Assert.Same(bot.CurrentMaterial, bot.meshRendererList[0].SharedMaterial);
        Assert.True(bot.CurrentMaterial.HasColor(ColorSkin.MATERIAL_COLOR_ID));
    }

    [Fact]
    public void Only_a_pet_bobs()
    {
        using var game = new ObbySkinsGame();
        game.Applicator.SetSkin(SkinType.PET, game.Skin(SkinType.PET, "Puppy"));
        game.Applicator.SetSkin(SkinType.HEAD, game.Skin(SkinType.HEAD, "Top Hat"));
        var pet = game.Player.instancedSkinsMap[SkinType.PET].Transform;
        var hat = game.Player.instancedSkinsMap[SkinType.HEAD].Transform;
        var petStart = pet.LocalPosition;
        var hatStart = hat.LocalPosition;

        // The sample must fall while the pet is well above its start, so a change to the bob's
        // speed or height can break the check below. The hat has to match its start exactly.
        game.Host.StepSeconds(0.45f);

        Assert.True(pet.LocalPosition.Y > petStart.Y + 0.05f, "the pet did not rise");
        Assert.Equal(hatStart, hat.LocalPosition);
        Assert.True(game.Bot(2).instancedSkinsMap[SkinType.PET].GetComponent<Pet>().Flying);
    }

    /// <summary>
    /// Passes when the two vectors lie less than 0.001 apart after Normalise. It serves offsets,
    /// scales and angles alike.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(Normalise(expected), Normalise(actual)) < 1e-3f, $"expected {expected}, got {actual}");

    private static Vector3 Normalise(Vector3 v) => new(Wrap(v.X), Wrap(v.Y), Wrap(v.Z));

    /// <summary>
    /// Treats a full turn as no turn: 359.9995 and -360 both become 0. Other values pass unchanged,
    /// so -90 and 270 still count as different even though they are the same angle.
    /// </summary>
    private static float Wrap(float degrees) => MathF.Abs(degrees) < 1e-4f || MathF.Abs(MathF.Abs(degrees) - 360f) < 1e-3f ? 0f : degrees;
}
