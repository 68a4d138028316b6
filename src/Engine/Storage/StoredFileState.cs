namespace Engine.Storage;

public enum StoredFileState
{
    /// <summary>Nothing at the path.</summary>
    Missing,

    /// <summary>A regular file whose text was read whole.</summary>
    Read,

    /// <summary>Something that must not be read as the file: empty, too large, not text, or not a regular file. Keep it aside.</summary>
    Damaged,

    /// <summary>A folder stands at the path; it is nobody's file to move, so it is left in place.</summary>
    Folder,
}
