using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Content.Models;
using Pathline.Framework;
using Pathline.Level;
using Pathline.Skins;
using Pathline.Traffic;

namespace Pathline.Content;

/// <summary>Everything that exists once per run and is shared by the scenes: materials, the event channels,
/// the persisted resources, the sound events, the catalogue with its level worlds, and the templates.
/// Built when the game registers its scenes, so every run (and every test) has its own.</summary>
public sealed class ContentLibrary
{
    public Materials Materials { get; } = new();

    public GameOverEvent GameOver { get; } = new();
    public GamePrepareToOverEvent GamePrepareToOver { get; } = new();
    public GamePrepareToStartEvent GamePrepareToStart { get; } = new();
    public GamePrepareToVictoryEvent GamePrepareToVictory { get; } = new();
    public GameStartEvent GameStart { get; } = new();
    public ReviveEvent Revive { get; } = new();
    public VictoryEvent Victory { get; } = new();
    public GameOverPanelEvent GameOverPanel { get; } = new();
    public LosePanelEvent LosePanel { get; } = new();
    public VictoryPanelEvent VictoryPanel { get; } = new();

    /// <summary>A fresh start holds the price of the first skin for sale.</summary>
    public Cash Cash { get; } = new() { defaultValue = SkinLooks.StartingCash };
    public LevelNumber LevelNumber { get; } = new() { defaultValue = 1 };
    public PlayerSkinsHolder Skins { get; }

    public Sounds Sounds { get; } = new();
    public Sprites Sprites { get; } = new();

    /// <summary>The catalogue exists before the worlds and templates that refer to it, and is filled last.</summary>
    public GameStat Catalogue { get; } = new() { name = "GameStat" };
    public EffectModels Effects { get; }
    public CharacterPack CharacterTemplate { get; }
    public BoxPack BoxTemplate { get; }
    public List<VehiclePack> VehicleTemplates { get; } = VehicleModels.All();

    /// <summary>The level files the catalogue was built from, with a line for each file left out.</summary>
    public LevelShelf Shelf { get; }

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<LevelClass, ShelvedLevel> _sources = new();

    /// <summary>The level files an entry was built from, for playing the same level again elsewhere (the bot's
    /// hint); null for an entry built by other means.</summary>
    public ShelvedLevel? SourceOf(LevelClass entry) => _sources.TryGetValue(entry, out var s) ? s : null;

    internal void Remember(LevelClass entry, ShelvedLevel source) => _sources.AddOrUpdate(entry, source);

    /// <param name="shelf">The level files to play; the ones shipped beside the program when null.</param>
    public ContentLibrary(LevelShelf? shelf = null)
    {
        // The texts come first: the catalogue adds its levels' start texts to them.
        Languages.LanguageFiles.AddTo(EngineContext.Current.Strings);
        Effects = new EffectModels(Materials);
        Skins = SkinModels.Holder(this);
        CharacterTemplate = CharacterTemplateBuilder.Create(this);
        BoxTemplate = PickupModels.Box(this);
        Shelf = shelf ?? LevelShelf.Read();
        CatalogueBuilder.Fill(Catalogue, this, Shelf);
    }

    /// <summary>The scene names the game can open, as the boot loader, the loading panel and the HUD name them.</summary>
    public static readonly string[] LevelSceneNames = ["MainScene", "Level 1"];
}
