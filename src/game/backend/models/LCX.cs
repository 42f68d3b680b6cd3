namespace Pipfall.Game.Backend;

/// <summary>Texts by language, group and key; absent when the cached ones are current.</summary>
public sealed class LCXAllLanguagesInfo
{
    public Dictionary<string, Dictionary<string, Dictionary<string, string>>>? LCX { get; set; }
    public string? Hash { get; set; }
    public string? ErrorMessage { get; set; }
}

/// <summary>The texts of one language, by group and key.</summary>
public sealed class LCXLanguageInfo
{
    public Dictionary<string, Dictionary<string, string>>? LCX { get; set; }
    public string? Hash { get; set; }
    public string? ErrorMessage { get; set; }
}

/// <summary>The tables of a game-side localization configuration.</summary>
public sealed class GameLCX_Configuration
{
    public Dictionary<string, string>? TextMap { get; set; }
    public Dictionary<string, string>? AreaMap { get; set; }
}
