using ZanKit.Core;
using ZanKit.Services.Archive;

namespace VS2;

/// <summary>The game context: all game state, its systems and the queries views read.</summary>
public sealed partial class Game : ZanGame
{
    public Game(IGameArchive archive)
        : base(archive)
    {
    }
}
