using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.Billboards;

/// <summary>
/// A place for an in-scene advertisement on a level object. While the SDK runs and the holder is enabled it
/// shows a board reading "AD" facing along its object's forward axis; each time it comes up counts as one
/// impression.
/// </summary>
public sealed class BillboardAdHolder : SceneComponent
{
    public const string BoardName = "AdBoard";
    public const string AdText = "AD";

    /// <summary>The board's size in world units.</summary>
    public Vector2 size = new(4f, 2f);

    private SceneObject board;

    /// <summary>Whether a board is up now.</summary>
    public bool IsServing { get; private set; }

    public int Impressions { get; private set; }

    protected override void OnEnable()
    {
        var runtime = BillboardAds.Runtime;
        if (!runtime.Holders.Contains(this))
            runtime.Holders.Add(this);
        if (runtime.Initialized)
            Serve();
    }

    protected override void OnDisable()
    {
        BillboardAds.Runtime.Holders.Remove(this);
        Withdraw();
    }

    internal void Serve()
    {
        if (IsServing)
            return;
        if (board == null)
            board = BuildBoard();
        board.SetActive(true);
        IsServing = true;
        Impressions++;
        Log.Info(BillboardAds.Tag + "Holder '" + SceneObject.Name + "' shows an ad");
    }

    internal void Withdraw()
    {
        if (!IsServing)
            return;
        IsServing = false;
        if (board != null)
            board.SetActive(false);
    }

    private SceneObject BuildBoard()
    {
        const float pixelsPerUnit = 100f;
        var root = new SceneObject(BoardName, Transform);
        root.Transform.LocalPosition = Vector3.Zero;
        root.Transform.LocalScale = new Vector3(1f / pixelsPerUnit);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size * pixelsPerUnit;

        var face = new SceneObject("Face", root.Transform).AddComponent<RectTransform>();
        face.AnchorMin = face.AnchorMax = new Vector2(0.5f, 0.5f);
        face.SizeDelta = size * pixelsPerUnit;
        var image = face.AddComponent<Image>();
        image.Color = new Color(1f, 0.84f, 0.1f, 1f);
        image.RaycastTarget = false;

        var text = new SceneObject("AdText", root.Transform).AddComponent<RectTransform>();
        text.AnchorMin = text.AnchorMax = new Vector2(0.5f, 0.5f);
        text.SizeDelta = size * pixelsPerUnit;
        var label = text.AddComponent<Label>();
        label.Text = AdText;
        label.FontSize = (int)(size.Y * pixelsPerUnit * 0.6f);
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(0.1f, 0.1f, 0.12f, 1f);
        label.RaycastTarget = false;
        return root;
    }
}
