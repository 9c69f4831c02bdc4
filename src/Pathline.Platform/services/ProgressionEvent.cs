namespace Pathline.Platform.Services;

/// <summary>One progression event as sent.</summary>
public readonly record struct ProgressionEvent(string status, string progression);
