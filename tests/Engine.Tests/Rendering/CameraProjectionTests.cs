/*
 * Checks a camera's conversions between world, viewport, screen and ray by setting them against
 * one another, and also how the main camera is chosen. MakeCamera places a perspective or
 * orthographic camera, and each test then projects points or asks for rays and compares within a
 * small tolerance. World units and screen pixels meet only through the camera's own methods, apart
 * from the screen centre, which is taken as half of Screen's width and height.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : EngineTest
{
    private static Camera MakeCamera(bool ortho, Vector3 position, Vector3 euler)
    {
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.Orthographic = ortho;
        cam.Transform.Position = position;
        cam.Transform.EulerAngles = euler;
        return cam;
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f, 1f, 2f, 10f)]
    [InlineData(false, 3f, 5f, -8f, -4f, 1f, 6f)]
    [InlineData(true, 0f, 10f, 0f, 2f, 0f, 3f)]
    [InlineData(false, -2f, 1f, 4f, 0.5f, -1.5f, 20f)]
    public void World_to_screen_and_back_through_the_ray_lands_on_the_same_point(bool ortho, float px, float py, float pz, float ox, float oy, float depth)
    {
        var cam = MakeCamera(ortho, new Vector3(px, py, pz), new Vector3(15f, 30f, 0f));
        // Begins at the view centre at the wanted depth, then shifts along the camera's right and
        // up axes. Both are perpendicular to its forward, so the depth stays the same and must
        // come back as screen.Z.
        var world = cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, depth)) + cam.Transform.Right * ox + cam.Transform.Up * oy;

        var screen = cam.WorldToScreenPoint(world);
        Assert.Equal(depth, screen.Z, 3);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");

        var ray = cam.ScreenPointToRay(screen);
        var toPoint = world - ray.Origin;
        // Projects the point onto the ray to find the nearest place on it. The dot product is a
        // distance only if the ray's direction has length one.
        var closest = ray.Origin + ray.Direction * Vector3.Dot(toPoint, ray.Direction);
        Assert.True(Vector3.Distance(closest, world) < 1e-3f, $"ray misses {world} by {Vector3.Distance(closest, world)}");
    }

    [Fact]
    public void Right_of_the_camera_is_right_on_screen_and_up_is_up()
    {
        var cam = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        var right = cam.WorldToScreenPoint(new Vector3(1f, 0f, 5f));
        var up = cam.WorldToScreenPoint(new Vector3(0f, 1f, 5f));
        Assert.True(right.X > Screen.Width / 2f, $"+X landed at x={right.X}");
        Assert.True(up.Y > Screen.Height / 2f, $"+Y landed at y={up.Y} (screen y grows upwards)");
    }

    [Fact]
    public void The_ray_through_the_screen_centre_runs_along_the_camera_forward_from_the_near_plane()
    {
        // A yaw of 90 degrees turns forward from +Z to +X, so the ray starts one near-plane
        // distance along X from the camera while Y and Z stay at 2 and 3.
        var cam = MakeCamera(false, new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f));
        var ray = cam.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Assert.True(Vector3.Distance(ray.Direction, Vector3.UnitX) < 1e-4f, $"direction {ray.Direction}");
        Assert.True(Vector3.Distance(ray.Origin, new Vector3(1f + cam.NearClipPlane, 2f, 3f)) < 1e-4f, $"origin {ray.Origin}");
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_one_and_forgets_a_destroyed_one()
    {
        var plain = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        var tagged = MakeCamera(false, Vector3.One, Vector3.Zero);
        tagged.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);
        EngineObject.Destroy(tagged.SceneObject);
        // Destruction is deferred, so a step must pass before the lookup can fall back to the
        // untagged camera.
        Host.Step();
        Assert.Same(plain, Camera.Main);
    }
}
