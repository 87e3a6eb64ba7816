#pragma shader PostEff/RadialBlur
#pragma blend replace

// Pass 0 smears along the lines from the centre; pass 1 mixes that result in, the more the farther from the centre.
uniform float _BlurFactor = 0.0;
uniform float _LerpFactor = 1.0;
uniform vec4 _BlurCenter = vec4(0.5, 0.5, 0.0, 0.0);
uniform sampler2D _BlurTex;

#ifdef FRAGMENT
const int fewestTaps = 6, mostTaps = 32;

vec4 shade()
{
    vec2 outward = uv - _BlurCenter.xy;
#if PASS == 0
    // The smear reaches five steps of the factor out. Far from the centre it is long, and taps more than a texel apart
    // would show as ghosts of the picture rather than as a streak.
    vec2 reach = outward * _BlurFactor * float(fewestTaps - 1);
    int taps = clamp(int(ceil(length(reach * vec2(textureSize(_MainTex, 0))))), fewestTaps, mostTaps);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < taps; i++)
        sum += texture(_MainTex, uv + reach * (float(i) / float(taps - 1)));
    return sum / float(taps);
#else
    return mix(texture(_MainTex, uv), texture(_BlurTex, uv), clamp(length(outward) * _LerpFactor, 0.0, 1.0));
#endif
}
#endif
