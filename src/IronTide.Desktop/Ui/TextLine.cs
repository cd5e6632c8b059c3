namespace IronTide.Desktop.Ui;

/// <summary>One laid-out line: a run of codepoints of a label and its width in pixels.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
