namespace Pipfall.Game.Classic;

/// <summary>What happens once in an installation, each marked by a key in the preferences store.</summary>
public static class FirstTime
{
    public const string TutorialCompletion = "af_tutorial_completion";

    public static string RulesBeforeTable(int mode) =>
        FormattableString.Invariant($"first_time_rules_before_enter_table{mode}");

    public static string RulesAtTable(int mode) =>
        FormattableString.Invariant($"first_time_rules_after_enter_table{mode}");

    /// <summary>True only the first time that it is asked about a key.</summary>
    public static bool Claim(string key)
    {
        if (Preferences.Current.HasKey(key))
            return false;
        Preferences.Current.SetInt(key, 1);
        Preferences.Current.Save();
        return true;
    }
}
