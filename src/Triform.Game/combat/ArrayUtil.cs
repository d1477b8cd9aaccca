namespace Triform.Game.combat;

/// <summary>Small array helpers the weapons share.</summary>
public static class ArrayUtil
{
    /// <summary>
    /// The index of the lowest value, or -1 for an empty array. Only a strictly lower value takes over, so among
    /// equal lowest values the first wins: the weapon's target does not flicker between two opponents at the same
    /// distance.
    /// </summary>
    public static int GetIndexOfLowestValue(float[] arr)
    {
        int index = -1;
        float lowest = float.PositiveInfinity;
        for (int i = 0; i < arr.Length; i++)
        {
            if (arr[i] < lowest)
            {
                lowest = arr[i];
                index = i;
            }
        }
        return index;
    }
}
