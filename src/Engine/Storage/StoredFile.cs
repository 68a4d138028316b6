namespace Engine.Storage;

/// <summary>What reading a stored file found: its text, nothing at all, or something that is not a readable file.</summary>
public readonly record struct StoredFile(StoredFileState State, string Text, string Problem)
{
    public static StoredFile Missing => new(StoredFileState.Missing, null, null);

    public static StoredFile Damaged(string problem) => new(StoredFileState.Damaged, null, problem);
}
