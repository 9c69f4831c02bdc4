using Pathline.Characters;
using Pathline.Traffic;

namespace Pathline.Level;

/// <summary>Level-scene housekeeping: silences the game's diagnostic log once the level is running, and
/// offers the editor action that tags the vehicle templates.</summary>
public sealed class GameControl : Behaviour
{
    public WorldManager? worldManager;
    public VehicleManager? vehicleManager;
    public CharacterManager? characterManager;

    // Players never see the log; the engine's own notices still get through.
    protected override void Start() => Debug.logEnabled = false;

    /// <summary>Editor action: tags every vehicle template and its direct children "vehicle".</summary>
    public void EditorSet() => vehicleManager?.EditorSet();
}
