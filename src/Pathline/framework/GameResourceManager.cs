using Pathline.Skins;

namespace Pathline.Framework;

/// <summary>Wakes the scene's resources from the store when the scene starts and drops their listeners when
/// it ends, so a listener never outlives its scene.</summary>
public sealed class GameResourceManager : Behaviour
{
    public Cash? cash;
    private static readonly ContextStatic<GameResourceManager?> instance = new();

    public static GameResourceManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    private readonly List<GameResource> dataSources = new();
    public LevelNumber? levelNumber;
    public PlayerSkinsHolder? playerSkinsHolder;

    public static Cash? Cash => Instance?.cash;

    protected override void Awake()
    {
        Instance = this;
        Wake(cash);
        Wake(levelNumber);
        Wake(playerSkinsHolder);
    }

    private void Wake(GameResource? resource)
    {
        if (resource is null) return;
        dataSources.Add(resource);
        resource.OnAwake();
    }

    protected override void OnDestroy()
    {
        foreach (var r in dataSources) r.ClearEvents();
        if (Instance == this) Instance = null;
    }
}
