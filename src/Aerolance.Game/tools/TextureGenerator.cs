using Aerolance.Engine;

/// <summary>Flat textures of a height map or a colour map.</summary>
public static class TextureGenerator
{
    /// <summary>Entry y × width + x becomes pixel (x, y), rows counted from the bottom.</summary>
    public static Texture TextureFromColourMap(Color[] colourMap, int width, int height)
    {
        var texture = new Texture(width, height)
        {
            FilterMode = Texture.Filtering.Point,
            WrapMode = Texture.Wrapping.Clamp,
        };
        texture.SetPixels(colourMap);
        texture.Apply();
        return texture;
    }

    public static Texture TextureFromHeightMap(float[,] heightMap)
    {
        var width = heightMap.GetLength(0);
        var height = heightMap.GetLength(1);
        var colourMap = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var h = Math.Clamp(heightMap[x, y], 0, 1);
                colourMap[y * width + x] = new Color(h, h, h, 1);
            }
        }
        return TextureFromColourMap(colourMap, width, height);
    }
}
