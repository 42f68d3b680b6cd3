using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.Persistence;

/// <summary>A game that has nothing but its player state, over real files.</summary>
internal sealed class SaveHost : TestHost
{
    public const string SaveName = "VersionedPipfallPlayerStateSave.dat";

    public string SavePath => PathOf(SaveName);
    public IPipfallPlayerStateSystem State => Resolve<IPipfallPlayerStateSystem>();

    /// <summary>The save as it is on disk now.</summary>
    public PipfallPlayerState Saved => SaveBytes.Read(File.ReadAllBytes(SavePath));

    public string[] KeptAside => Directory.GetFiles(Folders.Data, SaveName + ".damaged-*");

    public static T Resolve<T>() => LifetimeScope.Root!.Container.Resolve<T>();

    public string PathOf(string name) => Path.Combine(Folders.Data, name);

    /// <summary>Starts the game, or starts it again, and lets its first save finish.</summary>
    public SaveHost Launch(ScopeRegisterer? registerer = null)
    {
        Start(
            GameDefinition.OfScene(() => new SceneObject("Scene")) with
            {
                Root = () =>
                    new SceneObject("Root")
                    {
                        new LifetimeScopeWithRegisters
                        {
                            ScopeRegisters = [registerer ?? new PipfallPlayerStateSystemRegisterer()],
                        },
                    },
            }
        );
        Step();
        return this;
    }

    public void Flush()
    {
        State.Flush();
        Step();
    }

    /// <summary>Makes every write of the save fail until the result is deleted. Permissions would not stop root.</summary>
    public DirectoryInfo BreakDisk() => Directory.CreateDirectory(SavePath + ".tmp");
}
