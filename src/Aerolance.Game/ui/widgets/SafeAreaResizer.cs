using Aerolance.Extensions;

namespace Aerolance.UI;

/// <summary>Fits a panel to the screen's safe area once, when it is created.</summary>
public sealed class SafeAreaResizer : Component
{
    [Content] private RectTransform _safeArea = null!;

    protected override void OnCreate() => _safeArea.ResizeBySafeArea();
}
