using Pipfall.Game.LocalServices;

namespace Pipfall.Game.Puzzle;

/// <summary>A playable level, as a scene's registerers.</summary>
public static class PuzzleLevel
{
    /// <summary>
    /// The camera, the board and the HUD come with these, and the level starts as the scope is built. The scene adds
    /// the <see cref="LevelData"/>; from it or from the root they need the player's state and the texts, and may use a
    /// handler of <see cref="ExtraStockBuyRequestMessage"/>.
    /// </summary>
    public static ScopeRegisterer[] Registerers() =>
        [
            // Data
            new LevelEntryDataRegisterer { Source = PuzzleTuning.CreateLevelList() },
            new ScriptableGameplayGlobalRegisterer { Source = PuzzleTuning.CreateGameplayGlobal() },
            new ScriptableMultiplierDataRegisterer { Source = new MultiplierDataScriptableSource() },
            new DominoGlobalDataFactoryRegisterer { GlobalData = PuzzleTuning.GlobalData },
            new GameGlobalDataRegisterer(),
            new DominoFeaturesEnabledRegisterer { BuyStock = true },
            // The deal
            new SystemRandomSourceRegisterer { Seed = Settings.Current.PuzzleSeed },
            new GeneratorBoardStateSourceRegisterer(),
            // Services
            new MessageBusRegisterer(),
            new PlayerInventoryRegisterer(),
            new AudioSystemRegisterer
            {
                AudioSystemConfiguration = LevelFeedback.Audio(),
                Clips = [LevelFeedback.SoundBank()],
            },
            new LocalHapticsRegisterer(),
            new HapticFeedbackServiceRegisterer { HapticFeedbackData = LevelFeedback.Haptics() },
            // The screen
            new SafeAreaServiceRegisterer(),
            new UiRootServiceRegisterer { UiRootController = LevelScenery.UIRoot, KeepAcrossScenes = false },
            new SceneSystemRegisterer { SceneConfiguration = LevelScenery.Configuration },
            new DominoTileViewRegisterer
            {
                TileConfiguration = new(TileTemplates.Normal),
                FaceConfiguration = TileFaces.Configuration,
                AnimationParamsBundle = TileAnimations.Bundle,
            },
            new LanternvaleGameViewControllerRegisterer { LayoutConfiguration = BoardLocators.Layout },
            new TilePickingSystemRegisterer(),
            new HudRegisterer { Template = LevelHud.Build },
            // The level itself
            new DominoGameplaySystemRegisterer(),
            new GameStartRegisterer(),
        ];
}
