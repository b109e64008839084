/*
 * Checks that a focused, visible window follows the display's rate, with 60 standing in for zero
 * or a negative rate, and that otherwise 15 is the limit.
 */
using LanternKitchen.Engine.Raylib;

namespace LanternKitchen.Game.Tests.AppFrame;

public class FrameRateTests
{
    /// <summary>
    /// The last row stays at 10 because 15 is a ceiling, not a fixed rate.
    /// </summary>
    [Theory]
    [InlineData(60, true, true, 60)]
    [InlineData(144, true, true, 144)]
    [InlineData(0, true, true, 60)]
    [InlineData(-1, true, true, 60)]
    [InlineData(144, false, true, 15)]
    [InlineData(0, false, true, 15)]
    [InlineData(60, true, false, 15)]
    [InlineData(10, false, true, 10)]
    public void TheWindowDrawsAtTheDisplaysRateAndAtMost15AFrameASecondInTheBackground(int refreshRate, bool focused, bool shown, int expected)
    {
        Assert.Equal(expected, WindowHost.FrameRateFor(refreshRate, focused, shown));
    }
}
