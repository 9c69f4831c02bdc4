namespace Pathline.Platform.UI;

/// <summary>A click is a press and a release inside the button's rectangle, with nothing drawn over it
/// that catches the pointer. A copy keeps the template's listeners, pointing into the copy where they pointed
/// into the template.</summary>
public sealed class Button : Behaviour
{
    public bool interactable = true;
    /// <summary>The main button of its panel: Enter and Space press it unless the keyboard or the pointer
    /// picked another.</summary>
    public bool isDefault;
    public ButtonClickedEvent onClick = new();
    /// <summary>Where an arrow key goes from this button; null leaves that arrow to the reading order. A grid
    /// names its neighbours so that Up and Down move by a row, also to a cell scrolled out of view.</summary>
    public Button? selectOnUp, selectOnDown, selectOnLeft, selectOnRight;

    /// <summary>True between a press on this button and the release.</summary>
    [field: NonSerialized] public bool isPressed { get; internal set; }

    /// <summary>True while a free pointer (no button held) rests over this button and nothing above it.</summary>
    [field: NonSerialized] public bool isHovered { get; internal set; }
}
