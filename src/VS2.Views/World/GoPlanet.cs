using VS2.Feature.Context;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>The planet model the world view shows: the root of every planet template, holding the game context.</summary>
public sealed class GoPlanet : ZanView
{
    private Game? _game;

    public Game? Game => _game;

    public void SetupView(Game game) => _game = game;
}
