namespace IronTide.Game.State;

/// <summary>Build settings: the app's store identifier and the store addresses the game links to.</summary>
public static class StoreSettings
{
    /// <summary>The app's identifier in the store.</summary>
    public const string PackageName = "com.irontide.seabattle";

    /// <summary>The store's app-details address; an app identifier is appended to it.</summary>
    public const string AppDetailsAddress = "https://store.irontide.example/apps/details?id=";

    /// <summary>The store page listing the maker's apps.</summary>
    public const string MoreAppsAddress = "https://store.irontide.example/developer?id=Iron+Tide+Studio";

    /// <summary>The maker's developer page that the menu intro's button opens.</summary>
    public const string DeveloperPageAddress = "https://store.irontide.example/developer?id=Iron+Tide+Studio";
}
