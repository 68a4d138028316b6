using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Services;
using Platform.Billboards;

namespace Game.Content;

/// <summary>
/// In-world ad holders: a billboard stand on two posts whose board is switched on by its activator while
/// additional ad formats are enabled. The holder is placed switched off: only its activator shows it.
/// </summary>
public static class InSceneAdsContent
{
    public const string NoAdsActive = "NoAdsActiveVariable";
    public const string StandName = "InSceneAdStand";
    public const string HolderName = "InSceneAdHolder";

    public static readonly Vector2 BoardSize = new(4f, 2f);
    public const float BoardHeight = 4f;

    public static void Register()
        => Resources.Register(FrameworkAssets.VariablesFolder + "/" + NoAdsActive, () => new NoAdsActiveVariable { Name = NoAdsActive });

    /// <summary>A stand at <paramref name="at"/>, its board facing along the yaw's backward axis.</summary>
    public static SceneObject AddHolder(LevelKit kit, Vector3 at, float yawDegrees)
    {
        var stand = new SceneObject(StandName, kit.Parent);
        stand.Transform.Position = at;
        stand.Transform.Rotation = QuaternionUtil.Euler(0f, yawDegrees, 0f);
        var post = Color.FromHex("#5B6770");
        for (int side = -1; side <= 1; side += 2)
        {
            var p = PrimitiveObject.Create(PrimitiveType.Cylinder, "Post", stand.Transform, post);
            p.Transform.LocalPosition = new Vector3(side * BoardSize.X * 0.4f, BoardHeight * 0.5f, 0.15f);
            p.Transform.LocalScale = new Vector3(0.18f, BoardHeight * 0.5f, 0.18f);
        }
        var frame = PrimitiveObject.Create(PrimitiveType.Cube, "Frame", stand.Transform, Color.FromHex("#2F353B"));
        frame.Transform.LocalPosition = new Vector3(0f, BoardHeight, 0.12f);
        frame.Transform.LocalScale = new Vector3(BoardSize.X + 0.3f, BoardSize.Y + 0.3f, 0.16f);

        var holderObject = new SceneObject(HolderName, stand.Transform);
        holderObject.Transform.LocalPosition = new Vector3(0f, BoardHeight, 0f);
        var holder = holderObject.AddComponent<BillboardAdHolder>();
        holder.size = BoardSize;
        holderObject.SetActive(false);

        var activator = stand.AddComponent<InSceneAdHolderActivator>();
        activator._holder = holder;
        activator._noAdsActiveVariable = FrameworkAssets.LoadVariable<NoAdsActiveVariable>(NoAdsActive);
        return stand;
    }
}
