#pragma shader PostEff/GreyScale
#pragma blend replace

uniform float _LuminosityAmount = 1.0;

#ifdef FRAGMENT
vec4 shade()
{
    vec4 color = texture(_MainTex, uv);
    return vec4(mix(color.rgb, vec3(luminance(color.rgb)), _LuminosityAmount), color.a);
}
#endif
