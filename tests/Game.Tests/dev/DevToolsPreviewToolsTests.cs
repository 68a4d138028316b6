/*
 * Drives the developer preview scene through a headless game and checks what its tools leave
 * behind: log lines, scene objects, a PNG on disk, canvas and label states, and debug shapes. Each
 * scene test opens its own game, presses a button or key, steps some frames so the tool can act,
 * then inspects the result. The promo image is checked from its raw bytes, with two small helpers
 * that read PNG integers and unpack the first pixel row. The stamp test needs no game and calls
 * the formatter directly.
 */
using System.Globalization;
using System.IO.Compression;
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.Internet;
using Game.Tests.Core.States;
using Platform.Network;

namespace Game.Tests.Dev;

public class DevToolsPreviewToolsTests
{
    /// <summary>
    /// Network requests get a canned success, so the scene opens without a real server. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    private static MenuBoot Open() => DevScene.Open(DevScene.Answer(() => HttpResult.Success));

    private static void Tap(MenuBoot game, KeyCode key)
    {
        // Two frames pass before returning, so an assert straight after a tap sees the state once
        // the key has been handled.
        game.Host.Input.Tap(key);
        game.Host.Step(2);
    }

    [Fact]
    public void The_left_over_offline_banner_says_in_the_log_it_is_obsoleted_and_never_shows()
    {
        using var game = Open();
        var line = "Game object " + DevToolsPreviewScene.LegacyOfflineBannerName + " on scene " + DevToolsPreviewScene.Name
            + " are obsoleted: " + DevToolsPreviewScene.LegacyOfflineBannerComment;
        Assert.Contains(line, game.Log.Errors);
        // The search has to include inactive objects, since the banner is expected to be switched
        // off.
        var banner = EngineObject.FindObjectOfType<global::Vantor.ObsoletedTemplateComponent>(true).SceneObject;
        Assert.Equal(DevToolsPreviewScene.LegacyOfflineBannerName, banner.Name);
        Assert.False(banner.ActiveSelf);
        game.Host.Step(30);
        // Thirty further frames must not log the line again; an exact match is counted, so a
        // second copy would fail here.
        Assert.Single(game.Log.Errors, e => e == line);
    }

    [Fact]
    public void The_bot_bench_links_only_the_nodes_within_reach_and_sends_the_bot_to_the_spawn_node()
    {
        using var game = Open();
        game.Ui.Click(DevToolsPreviewTools.AITestButton);
        game.Host.Step(2);
        var bench = EngineObject.FindObjectOfType<AITest>();
        var start = bench.startCheckpoint;
        var piece = bench.element;
        var end = bench.endCheckpoint;
        Assert.True(start != null && piece != null && end != null);

        // Each exit of the start checkpoint faces the entry on its own side, 0.4 m off; the other is over 2 m off.
        Assert.Equal(new[] { piece.StartPathNodes[0] }, start.EndPathNodes[0].Points);
        Assert.Equal(new[] { piece.StartPathNodes[1] }, start.EndPathNodes[1].Points);
        Assert.Equal(new[] { end.StartPathNodes[0] }, piece.EndPathNodes[0].Points);
        // The set is laid out along z in steps of 6 m: the element at 6 and the end checkpoint at
        // 12.
        Assert.Equal(new Vector3(0f, 0f, 6f), piece.Transform.Position);
        Assert.Equal(new Vector3(0f, 0f, 12f), end.Transform.Position);
        // Sent to the spawn node, which it stands at and so leaves at once for the next.
        var target = bench.bot.GetComponentInChildren<AIFollowPathBehaviour>().targetPoint;
        Assert.Contains(target, new[] { start.BotSpawnStartPoint, start.BotSpawnStartPoint.NextPoint });
        Assert.Equal(bench.spawnPoint.Position, start.playerTeleportPoint.Position);

        // A second run replaces the first set.
        game.Ui.Click(DevToolsPreviewTools.AITestButton);
        game.Host.Step(2);
        // A set is one element plus a start and an end checkpoint. If the first run's set survived
        // the second click, these counts would be 2 and 4.
        Assert.Single(EngineObject.FindObjectsOfType<Game.Modes.Parkour.LevelElement>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<Game.Modes.Parkour.LevelCheckpoint>().Count);
    }

    [Fact]
    public void The_promo_shot_is_a_transparent_1920_by_1080_png_under_a_file_safe_name()
    {
        using var game = Open();
        game.Ui.Click(DevToolsPreviewTools.PromoShotButton);
        game.Host.Step(1);
        var files = Directory.GetFiles(Path.Combine(game.DataDir, DevToolsPreviewTools.PromoFolder), "*.png");
        // One click must write exactly one image; the folder belongs to this game's own data
        // directory.
        var file = Assert.Single(files);
        string name = Path.GetFileNameWithoutExtension(file);
        Assert.DoesNotContain(name, c => c is '/' or ':' or '.');

        var png = File.ReadAllBytes(file);
        // A PNG opens with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so its data begins at byte 16: width there, height at 20, bit depth at 24 and
        // colour type at 25. Colour type 6 is RGB with alpha.
        Assert.Equal(1920, ReadInt(png, 16));
        Assert.Equal(1080, ReadInt(png, 20));
        Assert.Equal(6, png[25]);
        var row = FirstRow(png, 1920);
        // The leading byte of a row is its filter type. Zero means unfiltered, so the four bytes
        // after it are the first pixel's actual red, green, blue and alpha, and alpha 0 makes the
        // corner transparent.
        Assert.Equal(0, row[0]);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, row[1..5]);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    public void The_promo_stamp_ignores_the_culture(string culture)
    {
        // The current culture outlives the test method on its thread, so it is put back even when
        // the assert fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // Month, day, hour, minute and second are padded to two digits, and the milliseconds
            // follow the seconds with no separator: 7 s and 89 ms give "0789". Arabic (Saudi
            // Arabia) matters because its default calendar is not Gregorian and would change the
            // year.
            Assert.Equal("2026-03-04 05_06_0789", PromoBot.FileStamp(new DateTime(2026, 3, 4, 5, 6, 7, 89)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Keypad_switches_hide_and_show_the_gathered_canvases_and_localised_labels()
    {
        using var game = Open();
        var canvases = EngineObject.FindObjectsOfType<Canvas>();
        Assert.NotEmpty(canvases);

        // Keypad 2 hides only what keypad 1 has gathered, so pressed first it changes nothing.
        // After gathering, 2 hides and 3 shows the same canvases.
        Tap(game, KeyCode.Keypad2);
        Assert.All(canvases, c => Assert.True(c.Enabled));
        Tap(game, KeyCode.Keypad1);
        Tap(game, KeyCode.Keypad2);
        Assert.All(canvases, c => Assert.False(c.Enabled));
        Tap(game, KeyCode.Keypad3);
        Assert.All(canvases, c => Assert.True(c.Enabled));

        // The reference is taken while the label is still active, so the later asserts need no
        // lookup of a hidden object. Keypads 4, 5 and 6 repeat the gather, hide, show pattern for
        // labels.
        var label = SceneObject.Find(DevToolsPreviewTools.LocalizedLabelName);
        Tap(game, KeyCode.Keypad5);
        Assert.True(label.ActiveSelf);
        Tap(game, KeyCode.Keypad4);
        Tap(game, KeyCode.Keypad5);
        Assert.False(label.ActiveSelf);
        Tap(game, KeyCode.Keypad6);
        Assert.True(label.ActiveSelf);
    }

    [Fact]
    public void The_bake_group_lists_its_childrens_meshes_without_its_own()
    {
        using var game = Open();
        game.Ui.Click(DevToolsPreviewTools.FindBakeObjectsButton);
        game.Host.Step(1);
        var adapter = EngineObject.FindObjectOfType<MapBakeElementsAdapter>();
        // The comparison covers order as well as content, so the group's own mesh appearing
        // anywhere in the list would fail it.
        Assert.Equal(new[] { "BakePart0", "BakePart1", "BakePart2" }, adapter.BakeObjects.Select(o => o.Name));
    }

    [Fact]
    public void The_overlay_holds_the_ladder_and_the_centres_of_mass_each_frame()
    {
        using var game = Open();
        game.Host.Step(1);
        // Copied into a list, so that stepping more frames below cannot alter the shapes being
        // checked.
        var shapes = DebugDraw.Shapes.ToList();
        var bottom = DevToolsPreviewTools.LadderSpot;
        var top = bottom + new Vector3(0f, 3f, 0f);
        var tip = bottom + new Vector3(0f, 0f, 2f);
        Assert.Contains(new DebugShape(DebugShapeKind.Line, bottom, top, 0f, Engine.Color.Green), shapes);
        Assert.Contains(new DebugShape(DebugShapeKind.Line, bottom, tip, 0f, Engine.Color.Blue), shapes);
        // The arrowhead is two blue lines starting at the tip, which tells them apart from the
        // shaft, whose start is the ladder's bottom.
        var heads = shapes.Where(s => s.Kind == DebugShapeKind.Line && s.Color == Engine.Color.Blue && s.From == tip).Select(s => s.To).ToList();
        Assert.Equal(2, heads.Count);
        // Each head line ends 0.2 m to some side of a point 0.3 m behind the tip, that is 1.7 m
        // along the 2 m shaft. Only the distance is checked, within 0.0001, so the side is left
        // open.
        Assert.All(heads, h => Assert.True(Vector3.Distance(h, tip + new Vector3(0f, 0f, -0.3f)) - 0.2f is > -1e-4f and < 1e-4f));
        Assert.Contains(new DebugShape(DebugShapeKind.WireSphere, bottom, bottom, 0.3f, Engine.Color.Yellow), shapes);
        Assert.Contains(new DebugShape(DebugShapeKind.WireSphere, top, top, 0.3f, Engine.Color.Red), shapes);
        var standIn = SceneObject.Find(DevToolsPreviewScene.PlayerStandIn);
        Assert.Contains(shapes, s => s.Kind == DebugShapeKind.Sphere && s.Color == Engine.Color.Red && s.From == standIn.Transform.Position);
        // Submitted anew each frame, not piled up.
        int count = shapes.Count;
        game.Host.Step(3);
        Assert.Equal(count, DebugDraw.Shapes.Count);
    }

    /// <summary>
    /// PNG integers are big-endian: the width bytes 0, 0, 7, 128 give 7 * 256 + 128 = 1920.
    /// </summary>
    private static int ReadInt(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    /// <summary>
    /// Returns the first scanline, filter byte included, still filtered. It assumes 8-bit RGBA
    /// without interlacing, so check the header first.
    /// </summary>
    private static byte[] FirstRow(byte[] png, int width)
    {
        using var data = new MemoryStream();
        int at = 8;
        while (at < png.Length)
        {
            int length = ReadInt(png, at);
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            // The compressed image may be split over several IDAT chunks that form a single zlib
            // stream, so they are joined before unpacking.
            if (type == "IDAT")
                data.Write(png, at + 8, length);
            // Besides its data, a chunk takes 12 bytes: length, type and checksum, 4 each.
            at += 12 + length;
        }
        // Writing left the position at the end; without the rewind the decompressor would find no
        // data.
        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        // One filter byte plus 4 bytes per pixel, so 7681 bytes for a width of 1920. A shorter
        // stream makes the exact read throw.
        var row = new byte[1 + width * 4];
        z.ReadExactly(row);
        return row;
    }
}
