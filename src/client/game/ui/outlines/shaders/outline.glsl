#pragma shader OutlineX/Outline

// A quad over a target's bounds. "_MainTex" is the mask, sharp or blurred, whose tile "_MainTex_ST" picks out;
// "_RawTex" is the sharp mask, so that the glow can leave the silhouette itself uncovered. The tile's channel comes
// from model_MaskTile. The mask's strength s becomes the alpha clamp((s - _AlphaSplite) * _AlphaScale + _AlphaAdd).
uniform sampler2D _RawTex;
uniform vec4 model_MaskTile = vec4(0.0, 0.0, 0.0, 1.0);
uniform vec4 model_MaskTransform = vec4(0.0, 0.0, 1.0, 0.0);
uniform vec4 _HighlightColor = vec4(1.0, 0.85, 0.35, 1.0);
uniform float _AlphaSplite = 0.0;
uniform float _AlphaScale = 1.0;
uniform float _AlphaAdd = 0.0;

// How far, in texels of the mask, a sharp mask is grown into a ring; 0 keeps the mask as it is, for a blurred one.
uniform float _OutlineTexels = 0.0;

// 1 leaves the silhouette's own pixels uncovered, 0 covers them too.
uniform float _Hollow = 1.0;

#ifdef FRAGMENT
float strength(sampler2D mask, vec2 at, vec4 channel)
{
    return dot(texture(mask, at), channel);
}

vec4 shade()
{
    vec4 channel = vec4(equal(vec4(model_MaskTile.x), vec4(0.0, 1.0, 2.0, 3.0)));
    float s = strength(_MainTex, uv, channel);
    if (_OutlineTexels > 0.0)
    {
        vec2 texel = _OutlineTexels / vec2(textureSize(_MainTex, 0));
        for (int i = 0; i < 16; i++)
        {
            float angle = float(i) * 0.3926991;
            s = max(s, strength(_MainTex, uv + texel * vec2(cos(angle), sin(angle)), channel));
        }
    }
    float inside = strength(_RawTex, uv, channel);
    float alpha = clamp((s - _AlphaSplite) * _AlphaScale + _AlphaAdd, 0.0, 1.0) * (1.0 - _Hollow * inside);
    return premultiplied(_HighlightColor) * alpha * tint.a;
}
#endif
