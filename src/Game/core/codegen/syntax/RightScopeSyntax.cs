namespace Game.Core.CodeGeneration;

/// <summary>A closing brace at an indentation; closed adds ";", not closed ",", neither given adds nothing.</summary>
public class RightScopeSyntax : SyntaxNode
{
    public RightScopeSyntax(int tabs = 0, bool? closed = null)
    {
        string end = closed == null ? string.Empty : closed.Value ? CParse.Semicolon : CParse.Comma;
        StringValue = CParse.Tabs(tabs) + CParse.RightScope + end + CParse.Paragraph;
    }
}
