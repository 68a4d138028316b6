using System.Numerics;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// What a part on the ground is shown with (its shapes, disc, shadow and card), kept for the next part of
/// the same shape once the part lying in it is taken. Parts are dropped and taken by the dozen in a round;
/// the part itself, the component everyone holds, is still destroyed and reads as missing, and a fresh one
/// moves into the shell, so building a part's objects happens once per shell rather than once per drop.
/// </summary>
public sealed class GroundPartShell : SceneComponent
{
    private List<Renderer> _meshes;
    private List<Renderer> _colorIndependentMeshes;
    private List<Renderer> _allMeshes;
    private PartOnGroundUiView _popUpView;
    private bool _isCanTouhBot;
    private Action<GroundPartShell> _emptied;
    private BodyPartOnGround _leaving;
    private Vector3 _scale = Vector3.One;

    /// <summary>The tinted material the shell's parts share in turn; made once, with the shell.</summary>
    public Material Material { get; private set; }

    /// <summary>Whether the factory lists the material among those of the round's parts (from the shell's first part on).</summary>
    public bool MaterialListed { get; set; }

    /// <summary>Whatever the shell was made for (the template), for its keeper to file it under.</summary>
    public object Kind { get; private set; }

    /// <summary>Takes over what the template gave the first part; <paramref name="emptied"/> hears when a part has left.</summary>
    public void Adopt(BodyPartOnGround first, object kind, Material material, Action<GroundPartShell> emptied)
    {
        _meshes = first.meshes;
        _colorIndependentMeshes = first.colorIndependentMeshes;
        _allMeshes = first.AllMeshes ??= new List<Renderer>(8);
        _popUpView = first.popUpView;
        _isCanTouhBot = first.isCanTouhBot;
        Kind = kind;
        Material = material;
        _scale = Transform.LocalScale;
        _emptied = emptied;
    }

    /// <summary>Puts <paramref name="fresh"/> (a component never added anywhere) in the shell at <paramref name="at"/> and shows it.</summary>
    public BodyPartOnGround Refill(BodyPartOnGround fresh, Vector3 at)
    {
        Transform.Position = at;
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = _scale;
        fresh.meshes = _meshes;
        fresh.colorIndependentMeshes = _colorIndependentMeshes;
        fresh.popUpView = _popUpView;
        fresh.isCanTouhBot = _isCanTouhBot;
        fresh.AllMeshes = _allMeshes;
        if (_popUpView != null)
            _popUpView.partOnGround = fresh;
        var part = SceneObject.AddComponent(fresh);
        SceneObject.SetActive(true);
        return part;
    }

    /// <summary>
    /// The part leaves the ground: it is destroyed at the end of the frame as before, and the shell is put
    /// away then. False when the shell has no keeper (the caller destroys the whole object).
    /// </summary>
    public bool Release(BodyPartOnGround part)
    {
        if (_emptied == null || _leaving != null)
            return _leaving == part;
        _leaving = part;
        Destroy(part);
        return true;
    }

    /// <summary>Puts the shell away at once with the part the template made in it, which nobody has seen.</summary>
    public void Shelve(BodyPartOnGround unused)
    {
        _leaving = unused;
        SceneObject.SetActive(false);
        Destroy(unused);
    }

    /// <summary>Called from the leaving part's own destruction.</summary>
    internal void PartGone(BodyPartOnGround part)
    {
        if (_leaving != part || SceneObject == null)
            return;
        _leaving = null;
        if (_popUpView != null)
            _popUpView.Release();
        SceneObject.SetActive(false);
        _emptied(this);
    }
}
