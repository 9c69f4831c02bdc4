namespace Pathline.Level;

/// <summary>Which tutorial help a level shows.</summary>
public enum HelpTagEnum { none = 0, intersection = 1, box1 = 2, box2 = 3, safe1 = 4, band0 = 5, band1 = 6, band2 = 7 }
