using Pathline.Content.Levels;
using Pathline.Level;

namespace Pathline.Editor.View;

/// <summary>The level as the game would build it, shown under the editor's markers and redrawn after every
/// change, so a dragged handle bends the road's curve and its waypoints as it moves. Only what is drawn is
/// kept: the world's behaviours (spawners, managers) have no business running in the editor.</summary>
public sealed class WorldPreview : Behaviour
{
    public EditorState? state;
    private int _shown = -1;
    private GameObject? _world;

    protected override void Update()
    {
        if (state is null || state.Document.Revision == _shown) return;
        _shown = state.Document.Revision;
        if (_world is not null) DestroyImmediate(_world);
        _world = null;
        // A level still missing what its kind needs (a new one with a road and no house yet) is shown as far
        // as it can be built; one the builder cannot take shows its markers alone.
        WorldPack template;
        try { template = LevelKit.Build(state.Library, state.Document.Data); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException or NullReferenceException)
        {
            return;
        }
        // The game hides the pointer hint as the world wakes; here nothing wakes.
        template.pointerTutorial?.gameObject.SetActive(false);
        foreach (var b in template.gameObject.GetComponentsInChildren<Behaviour>(includeInactive: true)) DestroyImmediate(b);
        _world = Instantiate(template.gameObject, transform);
        _world.SetActive(true);
        DestroyImmediate(template.gameObject);
    }
}
