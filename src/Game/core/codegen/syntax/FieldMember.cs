namespace Game.Core.CodeGeneration;

/// <summary>A field read from source words: its type word and the words themselves.</summary>
public class FieldMember : SyntaxNode, IRawSyntaxData
{
    public FieldMember(string type, string[] rawData)
    {
        Type = type;
        RawData = rawData ?? Array.Empty<string>();
        StringValue = string.Join(CParse.Space, RawData);
    }

    public string Type { get; }

    public string[] RawData { get; set; }
}
