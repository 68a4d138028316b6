/*
 * Holds a single blank as a node, for joining with others.
 */
namespace Game.Core.CodeGeneration;

/// <summary>One blank.</summary>
public class SpaceSyntax : SyntaxNode
{
    public SpaceSyntax() => StringValue = CParse.Space;
}
