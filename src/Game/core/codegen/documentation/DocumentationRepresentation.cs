namespace Game.Core.CodeGeneration;

/// <summary>
/// One documented element as the documentation tool gathers it. Two are equal when they hold the very same
/// segment and comment arrays and the same data type; the file it was found in does not count.
/// </summary>
public readonly struct DocumentationRepresentation : IEquatable<DocumentationRepresentation>
{
    public DocumentationRepresentation(string[] segmentTypes, string[] comments, string dataType, string filePath)
    {
        SegmentTypes = segmentTypes;
        Comments = comments;
        DataType = dataType;
        FilePath = filePath;
    }

    public string[] SegmentTypes { get; }

    public string[] Comments { get; }

    public string DataType { get; }

    public string FilePath { get; }

    public bool Equals(DocumentationRepresentation other)
        => ReferenceEquals(SegmentTypes, other.SegmentTypes) && ReferenceEquals(Comments, other.Comments) && string.Equals(DataType, other.DataType, StringComparison.Ordinal);

    public override bool Equals(object obj) => obj is DocumentationRepresentation other && Equals(other);

    public override int GetHashCode()
        => HashCode.Combine(
            SegmentTypes == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(SegmentTypes),
            Comments == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Comments),
            DataType == null ? 0 : StringComparer.Ordinal.GetHashCode(DataType));

    public static bool operator ==(DocumentationRepresentation left, DocumentationRepresentation right) => left.Equals(right);

    public static bool operator !=(DocumentationRepresentation left, DocumentationRepresentation right) => !left.Equals(right);
}
