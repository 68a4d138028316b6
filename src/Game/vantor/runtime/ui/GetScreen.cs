/*
 * Finds the scene's camera and derives the edges, size and corners of its view, plus point
 * conversions. The static edge and size properties go through Cam, so each read searches
 * RenderWorld's camera list again; MinWorld and MaxWorld work on a camera the caller already
 * holds. OrthographicSize serves as half the view height, and HalfWidth scales it by the aspect
 * ratio. Rotation plays no part in the sums, so they describe an unrotated camera. Apart from
 * FindCamera, everything here needs a camera to exist.
 */
using System.Numerics;
using Engine;

namespace Vantor
{
    /// <summary>Camera lookup and the world bounds of an orthographic camera's view.</summary>
    public static class GetScreen
    {
        public const string MainCameraName = "Main Camera";

        /// <summary>The main camera, else the first named "Main Camera", else the first camera; null without cameras.</summary>
        public static Camera FindCamera()
        {
            var cameras = RenderWorld.Current.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c != null && c.IsActiveAndEnabled && c.SceneObject.Tag == Camera.MainCameraTag) return c;
            }
            // Only the first pass checks IsActiveAndEnabled; from here on a disabled camera can be
            // returned.
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c != null && c.SceneObject.Name == MainCameraName) return c;
            }
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i] != null) return cameras[i];
            }
            return null;
        }

        public static Vector3 ScreenToWorldPoint(Vector3 point) => FindCamera().ScreenToWorldPoint(point);

        public static Vector2 WorldToScreenPoint(Vector3 point)
        {
            var p = FindCamera().WorldToScreenPoint(point);
            return new Vector2(p.X, p.Y);
        }

        /// <summary>
        /// With the camera at X 2, size 5 and aspect 1.6, the half width is 8, so left is -6 and
        /// right is 10.
        /// </summary>
        public static float left => Cam.Transform.Position.X - HalfWidth(Cam);
        public static float right => Cam.Transform.Position.X + HalfWidth(Cam);
        public static float bottom => Cam.Transform.Position.Y - Cam.OrthographicSize;
        public static float top => Cam.Transform.Position.Y + Cam.OrthographicSize;
        public static float width => HalfWidth(Cam) * 2f;
        public static float height => Cam.OrthographicSize * 2f;

        /// <summary>The lower-left corner of the camera's view.</summary>
        public static Vector3 MinWorld(Camera cam)
        {
            var p = cam.Transform.Position;
            return new Vector3(p.X - HalfWidth(cam), p.Y - cam.OrthographicSize, p.Z);
        }

        /// <summary>The upper-right corner of the camera's view.</summary>
        public static Vector3 MaxWorld(Camera cam)
        {
            var p = cam.Transform.Position;
            return new Vector3(p.X + HalfWidth(cam), p.Y + cam.OrthographicSize, p.Z);
        }

        static Camera Cam => FindCamera();

        static float HalfWidth(Camera cam) => cam.OrthographicSize * cam.Aspect;
    }
}
