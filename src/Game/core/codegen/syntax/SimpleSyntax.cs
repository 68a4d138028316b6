/*
 * Carries ready-made text into a tree, turning null into empty text.
 */
namespace Game.Core.CodeGeneration;

/// <summary>Text as it is.</summary>
public class SimpleSyntax : SyntaxNode
{
    public SimpleSyntax(string data) => StringValue = data ?? string.Empty;

    public string Data => StringValue;
}
