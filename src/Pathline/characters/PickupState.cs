namespace Pathline.Characters;

/// <summary>Where a box or key is in its life: waiting to be picked, carried by a character, or handed over.</summary>
public enum PickupState { waiting = 0, carried = 1, delivered = 2 }
