namespace Runtime.Core;

/// <summary>
/// A language the game offers, in the order of the language window. The settings store the member name.
/// </summary>
public enum SystemLanguage
{
    English = 0,
    Vietnamese = 1,
    Japanese = 2,
    Korean = 3,
    French = 4,
    German = 5,
    Indonesian = 6,
    Portuguese = 7,
    Russian = 8,
    Thai = 9,
    ChineseSimplified = 10,
    ChineseTraditional = 11,
    Arabic = 12,
    Danish = 13,
    Dutch = 14,
    Italian = 15,
    Swedish = 16,
    Turkish = 17,
    Spanish = 18,
}
