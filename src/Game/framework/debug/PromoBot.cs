using System.Globalization;
using Engine;
using Engine.Storage;

namespace BrantelFramework;

/// <summary>
/// A posed character for promotional art: the chosen clip replaces its idle, and <see cref="Screenshot"/>
/// writes what its camera sees as a 1920×1080 PNG on a transparent background.
/// </summary>
public class PromoBot : SceneComponent
{
    public const int Width = 1920;
    public const int Height = 1080;
    private const string IdleClip = "Idle";

    // Set in the scene.
    public string screenshotPath;
    public Camera screenshotCamera;
    public AnimationClip animationClip;
    public Animator animator;

    public string LastWrittenPath { get; private set; }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        OnAnimationChanged();
    }

    public void OnAnimationChanged()
    {
        if (animator == null || !animator.HasController || animationClip == null)
            return;
        var controller = animator.RuntimeAnimatorController;
        var baseController = controller is AnimatorOverrideController over ? over.BaseController : controller;
        animator.RuntimeAnimatorController = new AnimatorOverrideController(baseController) { [IdleClip] = animationClip };
    }

    /// <summary>Receives the clips' footstep events; a pose has nothing to do with them.</summary>
    public void OnFootstep() { }

    public void Screenshot()
    {
        screenshotCamera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        var target = new RenderTexture(Width, Height, 24);
        var pixels = CameraReadback.Render(screenshotCamera, target);
        byte[] png = PngEncoder.Encode(pixels);
        Destroy(pixels);
        Destroy(target);

        string path = screenshotPath + FileStamp(DateTime.Now) + ".png";
        string folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        AtomicFile.WriteAllBytes(path, png);
        LastWrittenPath = path;
        Log.Info("Promo shot written to " + path);
    }

    // The culture's own date form may hold "/" (or worse) and would name a folder, not a file.
    public static string FileStamp(DateTime now)
        => now.ToString("yyyy-MM-dd HH_mm_ss", CultureInfo.InvariantCulture) + now.Millisecond.ToString(CultureInfo.InvariantCulture);
}
