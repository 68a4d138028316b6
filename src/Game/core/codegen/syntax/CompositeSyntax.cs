namespace Game.Core.CodeGeneration;

/// <summary>Several nodes that make one piece of text, such as a whole line.</summary>
public class CompositeSyntax : ISyntax
{
    public CompositeSyntax(ISyntax first, params ISyntax[] rest)
    {
        Tree = new List<ISyntax>(1 + rest.Length) { first };
        Tree.AddRange(rest);
    }

    public CompositeSyntax(List<ISyntax> nodes) => Tree = nodes;

    public string StringValue { get; set; } = string.Empty;

    public List<ISyntax> Tree { get; set; }

    public override string ToString() => SyntaxHelper.Concat(Tree);
}
