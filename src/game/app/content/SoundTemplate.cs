namespace Pipfall.Game.App;

/// <summary>The effects and the music of the menus and the classic table.</summary>
public static class SoundTemplate
{
    public static Sound Build()
    {
        var root = new SceneObject("Sound");
        var music = root.Add(
            new BGMusic { SourceAudio = root.Add(new AudioSource()), Musics = Load("BGM_Metagame", "BGM_Domino") }
        );
        return root.Add(
            new Sound
            {
                BgMusic = music,
                DominoTouch = Load("domino_1", "domino_2", "domino_3", "domino_4"),
                Click = AudioClip.Load(SoundNames.Click),
                Win = AudioClip.Load(SoundNames.Win),
                Cash = AudioClip.Load(SoundNames.Cash),
                Match = AudioClip.Load(SoundNames.Match),
                Locked = AudioClip.Load(SoundNames.Locked),
                BoneYard = AudioClip.Load(SoundNames.Boneyard),
                EndRound = AudioClip.Load(SoundNames.EndRound),
                Pop = AudioClip.Load(SoundNames.Pop),
                PointsUp = AudioClip.Load(SoundNames.PointsUp),
                ScreenTransition = AudioClip.Load(SoundNames.ScreenTransition),
                PickingBoneyard = AudioClip.Load(SoundNames.PickingBoneyard),

                // A popup clicks twice as it opens, which would cut a fanfare short on a ring of three.
                AScount = 8,
            }
        );
    }

    private static AudioClip[] Load(params string[] names) => Array.ConvertAll(names, AudioClip.Load);
}
