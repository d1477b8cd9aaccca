namespace Triform.Game.game_state;

/// <summary>
/// Every key the game keeps in the preference store. The strings are part of players' saved data, so they
/// keep their historical spellings and case; never rename one.
/// </summary>
public static class PreferenceKeys
{
    // Main mode.
    public const string tut = "tut";
    public const string tut1 = "tut1";
    public const string coins = "coins";
    public const string unlock_level = "unlock_level";
    public const string gun_no = "gun_no";
    public const string character_player = "character_player";
    public const string bike_player = "bike_player";
    public const string butterfly_player = "butterfly_player";
    public const string char1 = "char1";
    public const string char2 = "char2";
    public const string char3 = "char3";
    public const string charcount = "charcount";
    public const string bike1 = "bike1";
    public const string bike2 = "bike2";
    public const string bike3 = "bike3";
    public const string bikecount = "bikecount";
    public const string butterfly1 = "butterfly1";
    public const string butterfly2 = "butterfly2";
    public const string butterfly3 = "butterfly3";
    public const string butterflycount = "butterflycount";
    public const string airstrike = "airstrike";

    // Shared by both modes.
    public const string sound_value = "sound_value";
    public const string music_value = "music_value";
    public const string GDPR_CONSENT = "GDPR_CONSENT";

    // Mission mode.
    public const string TotalEarnings = "TotalEarnings";
    public const string UnlockedLevels = "UnlockedLevels";
    public const string Level = "Level";
    public const string FirstTime = "FirstTime";
    public const string Char_01 = "Char_01";
    public const string Char_02 = "Char_02";
    public const string Char_03 = "Char_03";
    public const string Char_04 = "Char_04";
}
