namespace Triform.Game.content.intro;

/// <summary>The object names of the intro scene that a player's script presses or looks for.</summary>
public static class IntroNames
{
    public const string Director = "IntroDirector";
    public const string Fireball = "Fireball";
    public const string NuclearAttack = "NuclearAttack";
    public const string Sun = "Directional Light";
    public const string StoryCanvas = "IntroCanvas";
    public const string StoryLine = "StoryLine";
    public const string ContinueButton = "ContinueButton";
    public const string ConsentPanel = "ConsentPanel";
    public const string ConsentYes = "ConsentYes";
    public const string ConsentNo = "ConsentNo";
    public const string LoadingPanel = "IntroLoadingPanel";
}
