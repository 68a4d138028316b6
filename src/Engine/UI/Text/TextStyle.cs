namespace Engine.UI;

/// <summary>The style in force over a span of parsed rich text.</summary>
internal readonly record struct TextStyle(float FontSize, bool Bold, bool Italic, Color? Color);
