using System.Diagnostics.CodeAnalysis;
using IronTide.Engine.Core;

namespace IronTide.Game.State;

/// <summary>
/// The state that outlives a scene load: the front end's choices (level, mode, character), the counters
/// and flags of the level being played, the pacing of the rate-us and consent offers, and the names of
/// every saved-preference key. Plain static fields, read and written directly on the main thread;
/// nothing here is saved (what must survive a restart goes to the preferences under these keys).
/// </summary>
[SuppressMessage("Usage", "CA2211:Non-constant fields should not be visible", Justification = "Shared game state is plain static data by design.")]
public static class GameConstants
{
    // ---- choices carried from the front end into the gameplay scene ----

    /// <summary>Level to play, 1-based; holds 9 after level 8 is completed.</summary>
    public static int activeLevel;

    /// <summary>Play mode: 1 race, 2 rampage.</summary>
    public static int activeMode;

    /// <summary>Chosen character or vehicle, 1-based.</summary>
    public static int activeCharacter;

    // ---- counters and flags of the level being played (reset when the gameplay scene starts) ----

    public static int enemyDeadCount;
    public static int hitCount;
    public static bool isLevelFail;
    public static bool isLevelComplete;
    public static bool isGunDeactivated;
    public static bool isGun;
    public static bool isAlert;
    public static bool firstObjectiveCleared;

    /// <summary>One-shot guard of the bear encounter; not reset at level start.</summary>
    public static bool hitonetime;

    /// <summary>While true, the work machine's part limits are not applied.</summary>
    public static bool entryCheck;

    /// <summary>Mirrors the work machine's drill switch.</summary>
    public static bool drillerCheck;

    // ---- counters and flags that span levels ----

    /// <summary>Level completions since the rate-us offer was last considered.</summary>
    public static int rateUsCount;

    /// <summary>Level endings since the consent panel was last re-offered.</summary>
    public static int privacyCount;

    /// <summary>True once consent is given or the consent panel was closed; the menu's back key needs it.</summary>
    public static bool policyPanelOn;

    // ---- declared and kept, read by no operation ----

    public static int parkingCount;
    public static int bombCount;
    public static int toggleAdCheck;
    public static int activeControlType;
    public static int rocketFired;
    public static float throttle;
    public static GameObject[]? position;
    public static bool isRoboActive;
    public static bool secondObjectiveCleared;
    public static bool thirdObjectiveCleared;
    public static bool fourthObjectiveCleared;
    public static bool pauseCheck;
    public static bool lastEnemyCheck;
    public static bool snowCheck;
    public static bool basketCheck;
    public static bool timeCheck;
    public static string startCheck = "";

    // ---- saved-preference keys ----

    public static string unlockedLevels = "";
    public static string privacy = "";
    public static string rateUs = "";
    public static string rocketCount = "";
    public static string healthPacks = "";
    public static string removeAds = "";
    public static string car1 = "";
    public static string car2 = "";
    public static string car3 = "";
    public static string currency = "";
    public static string isSoundActive = "";
    public static string isShadowActive = "";

    // ---- store links ----

    /// <summary>The app's store identifier.</summary>
    public static string packageName = "";

    /// <summary>The store page that lists the maker's apps.</summary>
    public static string moreAppsLink = "";

    /// <summary>This app's store page: the app-details address followed by <see cref="packageName"/>.</summary>
    public static string rateUsLink = "";

    static GameConstants() => ResetToInitialValues();

    /// <summary>
    /// Puts every field back to its value at start-up. The game never calls this while it runs (the state
    /// lives for the whole run); a launcher does before a run (<see cref="GameLaunch.FreshStart"/>), and
    /// tests do between cases, since the state is process-wide.
    /// </summary>
    public static void ResetToInitialValues()
    {
        activeLevel = 1;
        activeMode = 1;
        activeCharacter = 1;
        enemyDeadCount = 0;
        hitCount = 0;
        isLevelFail = false;
        isLevelComplete = false;
        isGunDeactivated = false;
        isGun = false;
        isAlert = false;
        firstObjectiveCleared = false;
        hitonetime = false;
        entryCheck = false;
        drillerCheck = false;
        rateUsCount = 0;
        privacyCount = 0;
        policyPanelOn = false;
        parkingCount = 0;
        bombCount = 0;
        toggleAdCheck = 1;
        activeControlType = 1;
        rocketFired = 0;
        throttle = 0f;
        position = null;
        isRoboActive = false;
        secondObjectiveCleared = false;
        thirdObjectiveCleared = false;
        fourthObjectiveCleared = false;
        pauseCheck = false;
        lastEnemyCheck = false;
        snowCheck = false;
        basketCheck = false;
        timeCheck = false;
        startCheck = "startCheck";
        unlockedLevels = "unlockedLevels";
        privacy = "privacy";
        rateUs = "rateUs";
        rocketCount = "rocketCount";
        healthPacks = "healthPacks";
        removeAds = "removeAds";
        car1 = "car1";
        car2 = "car2";
        car3 = "car3";
        currency = "currency";
        isSoundActive = "isSoundActive";
        isShadowActive = "isShadowActive";
        packageName = StoreSettings.PackageName;
        moreAppsLink = StoreSettings.MoreAppsAddress;
        rateUsLink = StoreSettings.AppDetailsAddress + packageName;
    }
}
