namespace Game.Core.CodeGeneration;

/// <summary>
/// A note for the developers' documentation tool: the segments a program element belongs to and a comment.
/// Nothing in the game reads it.
/// </summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = true)]
public sealed class DocumentationAttribute : Attribute
{
    public List<string> SegmentType;
    public string Comment;

    public DocumentationAttribute(string segmentType, string comment)
    {
        SegmentType = new List<string>(4) { segmentType };
        Comment = comment;
    }

    /// <summary>
    /// A tag and further texts: the first text equal to the last one is the comment, every other one a
    /// further segment (so a last text that also came earlier is both: the earlier one the comment).
    /// </summary>
    public DocumentationAttribute(string tag, params string[] texts)
    {
        SegmentType = new List<string>(4) { tag };
        if (texts == null || texts.Length == 0)
            return;
        int comment = Array.IndexOf(texts, texts[^1]);
        for (int i = 0; i < texts.Length; i++)
        {
            if (i == comment)
                Comment = texts[i];
            else
                SegmentType.Add(texts[i]);
        }
    }
}
