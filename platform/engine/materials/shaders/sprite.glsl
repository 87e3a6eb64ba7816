#pragma shader Sprite

uniform float _GrayPhase = 0.0;
uniform float _Brightness = 1.0;

#ifdef FRAGMENT
vec4 shade()
{
    vec4 color = texture(_MainTex, uv) * tint;
    return vec4(mix(color.rgb, vec3(luminance(color.rgb)), _GrayPhase) * _Brightness, color.a);
}
#endif
