namespace Game.Core.CodeGeneration;

/// <summary>One indented line: tabs, the text, a line break.</summary>
public class TabSimpleSyntax : SyntaxNode
{
    public TabSimpleSyntax(int tabs, string text) => StringValue = CParse.Tabs(tabs) + text + CParse.Paragraph;
}
