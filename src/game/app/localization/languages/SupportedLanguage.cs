namespace Pipfall.Game.Localization;

/// <summary>The interface languages. Their names are stored in saves and reported, so they must not change.</summary>
public enum SupportedLanguage
{
    English = 0,
    German = 1,
    Spanish = 2,
    French = 3,
    Italian = 4,
    Romanian = 5,
    Portuguese = 6,
    Brazilian = 7,
    Russian = 8,
    Ukrainian = 9,
    Turkish = 10,
    Polish = 11,
    Dutch = 12,
    Arabic = 13,
    Indonesian = 14,
    Vietnamese = 15,
    Thai = 16,
}
