#pragma shader Copy
#pragma blend replace

#ifdef FRAGMENT
vec4 shade()
{
    return texture(_MainTex, uv);
}
#endif
