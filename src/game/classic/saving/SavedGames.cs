namespace Pipfall.Game.Classic;

/// <summary>The one saved game of each mode, in the preferences store. Every change is written to disk at once.</summary>
public static class SavedGames
{
    public static string KeyOf(int mode) => FormattableString.Invariant($"savedgame_{mode}");

    /// <summary>Nothing when there is none, or only a damaged one.</summary>
    public static SavedGameRecord? Load(int mode) =>
        SavedGameRecord.Parse(Preferences.Current.GetString(KeyOf(mode)), mode);

    public static void Store(int mode, SavedGameRecord record)
    {
        Preferences.Current.SetString(KeyOf(mode), record.ToJson());
        Preferences.Current.Save();
    }

    /// <summary>False when there was nothing to delete.</summary>
    public static bool Delete(int mode)
    {
        if (!Preferences.Current.HasKey(KeyOf(mode)))
            return false;
        Preferences.Current.DeleteKey(KeyOf(mode));
        Preferences.Current.Save();
        return true;
    }
}
