/*
 * Supplies PlaneWaterTrailController, which reads these values at each physics step. The play
 * values apply at full strength and the pause colour at none, with a blend between them inside the
 * height band; the remaining values place and turn the spray on the water.
 */
namespace Aerolance;

/// <summary>Tuning of the spray that skims the water under a low plane.</summary>
[AssetMenu("Aerolance/Plane Water Trail Config", "Plane Water Trail Config")]
public sealed class PlaneWaterTrailConfig : Asset, IValidated
{
    [Content] private float _rateOnPlay = 15;
    [Content] private Color _colorOnPlay = new(0, 0, 0, 0);
    [Content] private Color _colorOnPause = new(0, 0, 0, 0);
    [Content] private float _minHeightToPlay;
    [Content] private float _maxHeightToPlay = 300;
    [Content] private Vector3 _onWaterRotation;
    [Content] private float _onWaterPositionY;
    /// <summary>
    /// Distance the spray is set back along the plane's forward axis. Only the X and Z parts count,
    /// so an offset of 10 shrinks to 5 in a 60 degree climb.
    /// </summary>
    [Content] private float _planeOffset;

    public float RateOnPlay { get => _rateOnPlay; init => _rateOnPlay = value; }
    public Color ColorOnPlay { get => _colorOnPlay; init => _colorOnPlay = value; }
    public Color ColorOnPause { get => _colorOnPause; init => _colorOnPause = value; }
    public float MinHeightToPlay { get => _minHeightToPlay; init => _minHeightToPlay = value; }
    public float MaxHeightToPlay { get => _maxHeightToPlay; init => _maxHeightToPlay = value; }
    public Vector3 OnWaterRotation { get => _onWaterRotation; init => _onWaterRotation = value; }
    public float OnWaterPositionY { get => _onWaterPositionY; init => _onWaterPositionY = value; }
    public float PlaneOffset { get => _planeOffset; init => _planeOffset = value; }

    // The trail's strength divides by the band's height.
    IEnumerable<string> IValidated.Validate()
    {
        // Equal heights would make that divisor zero; the defaults give 300 - 0 = 300.
        if (_maxHeightToPlay == _minHeightToPlay)
            yield return $"maxHeightToPlay: expected a height other than minHeightToPlay, both are {_maxHeightToPlay}";
    }
}
