namespace Game.Core.CodeGeneration;

/// <summary>A leaf whose text form is fixed when it is made.</summary>
public abstract class SyntaxNode : ISyntax
{
    public string StringValue { get; set; } = string.Empty;

    public List<ISyntax> Tree { get; set; } = new(8);

    public override string ToString() => StringValue;
}
