using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>A mesh named by its resource path and loaded the first time a wearer asks for it.</summary>
public sealed class FunnySkinMeshReference
{
    private FunnySkinMesh _asset;

    public FunnySkinMeshReference(string path) => Path = path;

    public string Path { get; }

    public bool IsLoaded => _asset;

    public FunnySkinMesh Asset
    {
        get
        {
            if (!_asset && !string.IsNullOrEmpty(Path))
                _asset = Resources.Load<FunnySkinMesh>(Path);
            return _asset;
        }
    }
}
