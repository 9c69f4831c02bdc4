namespace Pathline.Platform.Services;

/// <summary>Progression statuses the analytics service understands.</summary>
public enum ProgressionStatus { Start, Complete, Fail }
