#pragma shader PostEff/RadialBlur
#pragma blend replace

// Pass 0 smears along the lines from the centre; pass 1 mixes that result in, the more the farther from the centre.
uniform float _BlurFactor = 0.0;
uniform float _LerpFactor = 1.0;
uniform vec4 _BlurCenter = vec4(0.5, 0.5, 0.0, 0.0);
uniform sampler2D _BlurTex;

#ifdef FRAGMENT
const int taps = 6;

vec4 shade()
{
    vec2 outward = uv - _BlurCenter.xy;
#if PASS == 0
    vec4 sum = vec4(0.0);
    for (int i = 0; i < taps; i++)
        sum += texture(_MainTex, uv + outward * _BlurFactor * float(i));
    return sum / float(taps);
#else
    return mix(texture(_MainTex, uv), texture(_BlurTex, uv), clamp(length(outward) * _LerpFactor, 0.0, 1.0));
#endif
}
#endif
