#pragma shader Tint

// Mid grey leaves the picture as it is, so that a tint can brighten too.
uniform vec4 _TintColor = vec4(0.5);

#ifdef FRAGMENT
vec4 shade()
{
    return texture(_MainTex, uv) * tint * premultiplied(vec4(_TintColor.rgb * 2.0, min(_TintColor.a * 2.0, 1.0)));
}
#endif
