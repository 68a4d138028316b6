using System.Numerics;
using Engine;

namespace Vantor.ADS.Core
{
    /// <summary>
    /// Keeps a box collider over the banner's area in the world of the main camera, so that what the scene
    /// casts at the screen meets the banner rather than what lies under it. The margin, a fraction of the
    /// banner's height, widens the box on both axes. The box is flat in depth: the engine has no plane
    /// colliders, so the box's size and centre carry the area in x and y.
    /// </summary>
    public sealed class BannerPannelCollider : BannerListener
    {
        public float margin = 0.2f;
        public BoxCollider collider2d;
        public Camera mainCamera;

        protected override void Awake()
        {
            if (collider2d == null) collider2d = GetComponent<BoxCollider>();
            mainCamera = GetScreen.FindCamera();
        }

        protected override void BannerUpdated(Vector2 size, Vector2 anchor)
        {
            if (collider2d == null) return;
            float w = 0f, h = 0f;
            var p = Vector3.Zero;
            if (mainCamera != null)
            {
                var origin = mainCamera.ScreenToWorldPoint(Vector3.Zero);
                var corner = mainCamera.ScreenToWorldPoint(new Vector3(size.X, size.Y, 0f));
                w = corner.X - origin.X;
                h = corner.Y - origin.Y;
                p = mainCamera.ScreenToWorldPoint(new Vector3(anchor.X * Screen.Width, anchor.Y * Screen.Height, 0f));
            }
            float depth = collider2d.Size.Z;
            collider2d.Size = new Vector3(w + h * margin, h + h * margin, depth);
            collider2d.Center = new Vector3((1f - 2f * anchor.X) * w / 2f, (1f - 2f * anchor.Y) * h / 2f, 0f);
            Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
    }
}
