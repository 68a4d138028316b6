/*
 * Builds the whole line once in the constructor, while Name keeps the bare name.
 */
namespace Game.Core.CodeGeneration;

/// <summary>A namespace line.</summary>
public class NameSpaceSyntax : SyntaxNode
{
    public NameSpaceSyntax(string name)
    {
        Name = name;
        StringValue = CParse.Namespace + CParse.Space + name + CParse.Paragraph;
    }

    public string Name { get; }
}
