// The terrain, from its baked texture.

VARYING vec3 vSunlit;
VARYING vec3 vMapAndFog;

#ifdef VERTEX
void main() {
    vSunlit = lightOn(aNormal.xyz, 1.0);
    vMapAndFog = vec3(aExtra, fogAt(aPosition));
    gl_Position = viewProjection * vec4(aPosition, 1.0);
}
#else
void main() {
    vec4 ground = texture(uGround, vMapAndFog.xy);
    vec3 color = ground.rgb * mix(shadeColor.rgb * 1.1, vSunlit, ground.a);
    oColor = vec4(mix(color, fogColor.rgb, vMapAndFog.z), 0.0);
}
#endif
