namespace Pipfall.Game.App;

/// <summary>The effects and the music of the menus and the classic table.</summary>
public static class SoundTemplate
{
    private static readonly string[] Effects =
    [
        SoundNames.Win,
        SoundNames.Boneyard,
        SoundNames.ScreenTransition,
        SoundNames.PickingBoneyard,
        SoundNames.PointsUp,
        SoundNames.Pop,
        SoundNames.Click,
        SoundNames.Match,
        SoundNames.Cash,
        SoundNames.Locked,
        SoundNames.EndRound,
    ];

    public static Sound Build()
    {
        var clips = Effects.ToDictionary(name => name, name => Load(name));
        clips[SoundNames.Domino] = Load("domino_1", "domino_2", "domino_3", "domino_4");

        var root = new SceneObject("Sound");
        var music = root.Add(
            new BGMusic { SourceAudio = root.Add(new AudioSource()), Musics = Load("BGM_Metagame", "BGM_Domino") }
        );

        // A popup clicks twice as it opens, which would cut a fanfare short on a ring of three.
        return root.Add(
            new Sound
            {
                BgMusic = music,
                Clips = clips,
                VoiceCount = 8,
            }
        );
    }

    private static AudioClip[] Load(params string[] names) => Array.ConvertAll(names, AudioClip.Load);
}
