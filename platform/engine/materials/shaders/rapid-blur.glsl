#pragma shader PostEff/RapidBlurEffect
#pragma blend replace

// Pass 0 copies, pass 1 blurs vertically and pass 2 horizontally, with taps this many texels apart.
uniform float _DownSampleValue = 1.0;

#ifdef FRAGMENT
vec4 pair(vec2 offset)
{
    return texture(_MainTex, uv + offset) + texture(_MainTex, uv - offset);
}

vec4 shade()
{
    vec2 gap = vec2(PASS == 2, PASS == 1) * _DownSampleValue / vec2(textureSize(_MainTex, 0));
    return texture(_MainTex, uv) * 0.4 + pair(gap) * 0.24 + pair(gap * 2.0) * 0.06;
}
#endif
