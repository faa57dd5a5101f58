namespace Serpentine.Game;

/// <summary>The game's own command-line options.</summary>
public sealed class GameOptions
{
    public const string SHOP_OPTION = "--shop";

    public const string ShopHelp = """
              --shop                 open the board shop at once

        """;

    /// <summary>A match to start at once instead of the first scene (--match, --seats, --names).</summary>
    public GameInitializeData? match;

    /// <summary>Opens the shop instead of the first scene (--shop).</summary>
    public bool openShop;
}
