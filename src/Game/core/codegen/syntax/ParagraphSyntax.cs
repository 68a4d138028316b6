/*
 * Supplies the generated text's blank lines, as a lone carriage return.
 */
namespace Game.Core.CodeGeneration;

/// <summary>One line break.</summary>
public class ParagraphSyntax : SyntaxNode
{
    public ParagraphSyntax() => StringValue = CParse.Paragraph;
}
