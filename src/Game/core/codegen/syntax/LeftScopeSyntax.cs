namespace Game.Core.CodeGeneration;

/// <summary>An opening brace at an indentation, on a line of its own unless made without one.</summary>
public class LeftScopeSyntax : SyntaxNode
{
    public LeftScopeSyntax(int tabs = 0, bool withoutParagraph = false)
        => StringValue = CParse.Tabs(tabs) + CParse.LeftScope + (withoutParagraph ? string.Empty : CParse.Paragraph);
}
