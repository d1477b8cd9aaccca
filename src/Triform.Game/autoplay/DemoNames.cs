namespace Triform.Game.autoplay;

/// <summary>The scene and the controls of the front end and the level's end screens the demo finds its way by.</summary>
public static class DemoNames
{
    public const string MenuScene = "MainMenu";

    /// <summary>Only the main menu panel has it: it tells that panel's play from the level's start panel, which shares the name.</summary>
    public const string Missions = "MissionsButton";

    public const string Play = "PlayButton";

    /// <summary>The question before quitting stands over the main menu panel; while it is up, the menu is not idle.</summary>
    public const string QuitYes = "QuitYes";

    /// <summary>The choose control of the robot on show in the garage; its number follows.</summary>
    public const string ChooseRobot = "Choose Robot ";

    /// <summary>Turns the garage to the next robot, when the one on show is not owned and cannot be chosen.</summary>
    public const string NextRobot = "Next Robot";

    public const string GridBack = "GridBack";
    public const string NextPage = "NextPage";

    /// <summary>A playable level button of the grid; its number follows.</summary>
    public const string Level = "Level ";

    public const string SuccessHome = "SuccessHome";
    public const string FailHome = "FailHome";
    public const string Pause = "PauseButton";
    public const string PauseHome = "PauseHome";
}
