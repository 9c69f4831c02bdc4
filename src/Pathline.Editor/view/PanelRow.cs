namespace Pathline.Editor.View;

/// <summary>One line of the properties panel: a label, and what a click on it does when it does something.</summary>
public sealed record PanelRow(string Label, Action? OnClick = null);
