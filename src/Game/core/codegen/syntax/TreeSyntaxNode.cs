namespace Game.Core.CodeGeneration;

/// <summary>The root of a generated file: its text form is its children's, in order.</summary>
public class TreeSyntaxNode : ISyntax
{
    public string StringValue { get; set; } = "MainTree";

    public List<ISyntax> Tree { get; set; } = new();

    public TreeSyntaxNode Add(ISyntax node)
    {
        Tree.Add(node);
        return this;
    }

    public override string ToString() => SyntaxHelper.Concat(Tree);
}
