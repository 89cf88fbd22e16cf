using VS2.Feature.Context;
using VS2.Feature.Inventory;
using ZanKit.Core;

namespace VS2.Feature.WorldRoot;

/// <summary>Every tap on the planet grants one unit of the first region's product, except during a prestige.</summary>
public sealed class WorldRootSystem : ZanSystem<Game>, IZanEventHandler<CommandClickWorldRoot>
{
    public const int ResAmount4Click = 1;

    private const string ClickResKey = "R1";

    // One amount for every tap; it travels in the events, so listeners must not keep it.
    private readonly SNU _clickAddRes = new(ClickResKey, ResAmount4Click);

    public void OnEvent(CommandClickWorldRoot e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (Game.InPrestige)
        {
            return;
        }

        Game.DepositU(_clickAddRes);
        Game.EmitEvent(new EventWorldRootClicked(e.Param, _clickAddRes));
    }
}
