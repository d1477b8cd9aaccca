/*
 * Checks the index ArrayUtil.GetIndexOfLowestValue returns, including -1 for an empty array and
 * the first index when the lowest value occurs twice.
 */
using Triform.Game.combat;

namespace Triform.Game.Tests.combat;

public class ArrayUtilTests
{
    [Theory]
    [InlineData(new float[0], -1)]
    [InlineData(new[] { 7f }, 0)]
    [InlineData(new[] { 3f, 1f, 1f, 2f }, 1)]
    [InlineData(new[] { 500f, 500f }, 0)]
    public void TheFirstLowestValueWinsAndAnEmptyTableHasNone(float[] values, int index)
    {
        Assert.Equal(index, ArrayUtil.GetIndexOfLowestValue(values));
    }
}
