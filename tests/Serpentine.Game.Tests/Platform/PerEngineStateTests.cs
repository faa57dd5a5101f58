/*
 * Checks that two engines in one process share no game state, from two sides. One test reflects
 * over the static fields of the assembly holding GameManager and lists those that could carry
 * state. The other changes settings under one TestHost, starts a second while the first is still
 * undisposed, and expects defaults again.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Platform;

public sealed class PerEngineStateTests
{
    static readonly Type[] MutableHolders = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(Random)];

    /// <summary>
    /// List&lt;int&gt; is reduced to List&lt;&gt; before the lookup, because the table holds open
    /// generic definitions; Random is compared as it is.
    /// </summary>
    static bool IsMutableHolder(Type t) => MutableHolders.Contains(t.IsGenericType ? t.GetGenericTypeDefinition() : t);

    // The game's tests run in parallel, each on its own engine: a static that is not per engine would be shared.
    [Fact]
    public void The_game_keeps_no_state_in_statics_outside_its_engine()
    {
        // Constants pass, and so does a readonly field unless its type is a listed holder, since
        // readonly fixes the reference but not the contents.
        var shared = typeof(GameManager).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsMutableHolder(f.FieldType)))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}");

        Assert.Empty(shared);
    }

    [Fact]
    public void A_new_engine_starts_with_its_own_settings_services_and_setup()
    {
        using var first = new TestHost();
        GameSettings.GameSpeed = 3;
        ShopData.Diamonds = 40;
        GameInitializeData.instance = new GameInitializeData();
        var firstService = Advertisement.service;

        using var second = new TestHost();
        Assert.Equal(GameSettings.defaultGameSpeed, GameSettings.GameSpeed);
        Assert.Equal(ShopData.defaultDiamonds, ShopData.Diamonds);
        Assert.NotSame(firstService, Advertisement.service);
        Assert.Null(GameInitializeData.instance);
    }
}
