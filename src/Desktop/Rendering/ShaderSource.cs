namespace JusticeRoad.Desktop;

/// <summary>GLSL 330 sources, kept in the program so nothing has to be found on disk.</summary>
static class ShaderSource
{
    /// <summary>Raylib's own vertex layout, passed through.</summary>
    public const string vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Index image to colour: texture0 holds palette slots (one channel), paletteTex
    /// holds one row of colours per palette row. Slot 0 is see-through. A costume sheet of the
    /// same size (costumeTex) wins wherever its slot is not 0. A scrolled sprite wraps its
    /// picture round inside its rect (spriteRect: corner and size in texture coordinates).</summary>
    public const string palette = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D paletteTex;
        uniform sampler2D costumeTex;
        uniform vec4 colDiffuse;
        uniform int paletteRow;
        uniform int hasCostume;
        uniform vec4 spriteRect;
        uniform vec2 scrollOffset;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = fragTexCoord;
            if (scrollOffset != vec2(0.0))
                uv = spriteRect.xy + fract((uv - spriteRect.xy) / spriteRect.zw + scrollOffset) * spriteRect.zw;
            int slot = int(texture(texture0, uv).r * 255.0 + 0.5);
            if (hasCostume != 0)
            {
                int worn = int(texture(costumeTex, uv).r * 255.0 + 0.5);
                if (worn != 0) slot = worn;
            }
            ivec2 size = textureSize(paletteTex, 0);
            if (slot == 0 || slot >= size.x) discard;
            vec4 c = texelFetch(paletteTex, ivec2(slot, clamp(paletteRow, 0, size.y - 1)), 0);
            c *= fragColor * colDiffuse;
            if (c.a <= 0.0) discard;
            finalColor = c;
        }
        """;

    /// <summary>The game image onto the window: colour mode, saturation and tint, bloom, the
    /// CRT look (curvature, scanlines, vignette) and the fade, in that order.</summary>
    public const string screen = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 gameSize;
        uniform float crtPixelSize;
        uniform int colorMode;
        uniform float saturation;
        uniform vec4 tint;
        uniform int bloom;
        uniform int crt;
        uniform float fade;
        out vec4 finalColor;

        vec2 Curve(vec2 uv)
        {
            uv = uv * 2.0 - 1.0;
            vec2 bend = abs(uv.yx) / vec2(7.0, 6.0);
            uv = uv + uv * bend * bend;
            return uv * 0.5 + 0.5;
        }

        vec3 Glow(vec2 uv)
        {
            vec2 texel = 1.0 / gameSize;
            vec3 sum = vec3(0.0);
            for (int i = -2; i <= 2; i++)
            for (int j = -2; j <= 2; j++)
            {
                vec3 s = texture(texture0, uv + vec2(i, j) * texel * 1.5).rgb;
                float bright = max(max(s.r, s.g), s.b);
                sum += s * smoothstep(0.55, 1.0, bright);
            }
            return sum / 25.0;
        }

        vec3 GreenShade(float luma)
        {
            // Four shades of an old handheld's green glass.
            if (luma < 0.25) return vec3(0.06, 0.22, 0.06);
            if (luma < 0.50) return vec3(0.19, 0.38, 0.19);
            if (luma < 0.75) return vec3(0.55, 0.67, 0.06);
            return vec3(0.61, 0.74, 0.06);
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            if (crt == 1)
            {
                uv = Curve(uv);
                if (uv.x < 0.0 || uv.y < 0.0 || uv.x > 1.0 || uv.y > 1.0) { finalColor = vec4(0.0, 0.0, 0.0, 1.0); return; }
            }
            vec3 c = texture(texture0, uv).rgb;
            if (bloom == 1) c += Glow(uv) * 0.6;
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            if (saturation != 1.0) c = mix(vec3(luma), c, saturation);
            c *= tint.rgb;
            luma = dot(c, vec3(0.299, 0.587, 0.114));
            if (colorMode == 1) c = vec3(luma);
            else if (colorMode == 2) c = GreenShade(luma);
            if (crt == 1)
            {
                // Scan lines on the window's own rows, one dark row edge per CRT pixel.
                float row = fract(gl_FragCoord.y / max(crtPixelSize, 1.0));
                c *= 1.0 - 0.3 * smoothstep(0.6, 1.0, abs(row - 0.5) * 2.0);
                vec2 d = uv * (1.0 - uv);
                c *= clamp(pow(d.x * d.y * 16.0, 0.18), 0.0, 1.0);
            }
            c *= 1.0 - clamp(fade, 0.0, 1.0);
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;
}
