using Engine;

namespace Game.Core;

/// <summary>
/// An identifier asset: its id is the name hash of the asset's own name, computed on first read and
/// cached. Identifiers compare and hash by id alone, so two assets of one name are the same identifier
/// whatever their kind.
/// </summary>
public class IdentifierContainer : ConfigAsset, IIdentifier
{
    // 0 means "not computed yet"; a name that really hashes to 0 is simply recomputed on each read.
    private int id;

    public virtual int Id
    {
        get
        {
            if (id == 0)
                id = IndexGenerator.GetIndexForType(Name);
            return id;
        }
    }

    /// <summary>Recomputes the id from the current name, as after a rename.</summary>
    public void GenerateID() => id = IndexGenerator.GetIndexForType(Name);

    public override bool Equals(object obj) => obj is IdentifierContainer other && Equals(other);

    public bool Equals(IdentifierContainer other) => !IsMissing(other) && other.Id == Id;

    // By id only, to agree with Equals.
    public override int GetHashCode() => Id;

    public static bool operator ==(IdentifierContainer a, IdentifierContainer b)
    {
        bool aMissing = IsMissing(a);
        bool bMissing = IsMissing(b);
        if (aMissing || bMissing)
            return aMissing && bMissing;
        return a.Id == b.Id;
    }

    public static bool operator !=(IdentifierContainer a, IdentifierContainer b) => !(a == b);

    public static implicit operator int(IdentifierContainer identifier) => identifier.Id;

    // Through the engine's comparison: a destroyed asset counts as missing.
    private static bool IsMissing(IdentifierContainer identifier) => (EngineObject)identifier == null;
}
