/*
 * Builds the scene the UI tests share and tears it down again. The constructor starts a headless
 * host on a temporary data directory, sets the screen size, adds the first canvas and attaches a
 * driver for pointer input. Tests then add elements through the static helpers and step Host to
 * let the UI react.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Testing;

namespace Engine.Tests.UI;

/// <summary>A headless host with one screen-space canvas that takes pointer events, and helpers to add elements.</summary>
internal sealed class UiTestScene : IDisposable
{
    public UiTestScene(int width = 1280, int height = 720)
    {
        _dataDir = Directory.CreateTempSubdirectory("ui-test").FullName;
        Host = new HeadlessHost(_dataDir);
        Screen.Width = width;
        Screen.Height = height;
        // Comes after the host, whose world the UI belongs to, and after the screen size the
        // canvas is laid out against.
        Canvas = AddCanvas("Canvas", 0);
        Driver = new UiDriver(Host);
    }

    private readonly string _dataDir;

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public UiDriver Driver { get; }

    public UiSystem Ui => UiSystem.For(Host.World);

    public Canvas AddCanvas(string name, int sortingOrder, bool raycaster = true)
    {
        var so = new SceneObject(name);
        so.AddComponent<RectTransform>();
        var canvas = so.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        if (raycaster) so.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A UI object under <paramref name="parent"/> anchored at a point, with a size and an offset.</summary>
    public static RectTransform Element(string name, SceneComponent parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var so = new SceneObject(name, parent.Transform);
        var rt = so.AddComponent<RectTransform>();
        // Equal anchors make a point, so SizeDelta is the element's full size; a test that wants
        // stretching moves AnchorMax afterwards.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Image Image(string name, SceneComponent parent, Vector2 anchor, Vector2 size, Vector2 position = default)
        => Element(name, parent, anchor, size, position).AddComponent<Image>();

    public void Dispose()
    {
        Host.Dispose();
        // The host is disposed first so that it can let go of its files. A directory that still
        // cannot be deleted because of an IOException is left behind and does not fail the test.
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
