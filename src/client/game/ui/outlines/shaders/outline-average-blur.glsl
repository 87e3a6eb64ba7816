#pragma shader OutlineX/AverageBlur
#pragma blend replace

// Averages four taps set diagonally "_BlurStep" texels away, and the middle; repeated with growing steps it spreads
// wide at little cost.
uniform float _BlurStep = 0.0;

#ifdef FRAGMENT
vec4 shade()
{
    vec2 texel = (_BlurStep + 0.5) / vec2(textureSize(_MainTex, 0));
    vec4 sum = texture(_MainTex, uv);
    sum += texture(_MainTex, uv + texel * vec2(1.0, 1.0));
    sum += texture(_MainTex, uv + texel * vec2(-1.0, 1.0));
    sum += texture(_MainTex, uv + texel * vec2(1.0, -1.0));
    sum += texture(_MainTex, uv + texel * vec2(-1.0, -1.0));
    return sum / 5.0;
}
#endif
