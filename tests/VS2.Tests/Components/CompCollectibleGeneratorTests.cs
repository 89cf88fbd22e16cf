/*
 * Checks that CompCollectibleGenerator returns one shared output object whose amount is refreshed
 * on each Production call, while its key stays as first set.
 */
using VS2.Feature.Components;

namespace VS2.Tests.Components;

public sealed class CompCollectibleGeneratorTests
{
    [Fact]
    public void ProductionKeepsItsKeyAndFollowsTheAmount()
    {
        var generator = new CompCollectibleGenerator { ProductionResource = "R1", ProductionAmount = 4, ProductionTime = 2 };

        var output = generator.Production();
        generator.ProductionResource = "R2";
        generator.ProductionAmount = 6;

        Assert.Same(output, generator.Production());
        Assert.Equal(("R1", 6.0), (output.K, output.V));
        // The rate is amount over time, 6 / 2.
        Assert.Equal(3, generator.ProductionRate());
    }
}
