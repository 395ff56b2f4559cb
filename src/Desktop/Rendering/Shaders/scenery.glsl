// Merged scenery covers most of the picture, so all its light is worked out for vertices only.
// aExtra: the height above the ground, and the reach of the sway.

VARYING vec4 vColor;

#ifdef VERTEX
void main() {
    vec3 point = aPosition + swayAt(aPosition) * aExtra.y;
    float sunlight = mix(sunlightAt(aPosition), 1.0, smoothstep(0.2, 1.6, aExtra.x));
    vec3 color = lit(aColor.rgb, aNormal.xyz, normalize(eye - point), sunlight, aNormal.w);
    vColor = mix(vec4(mix(color, aColor.rgb, aColor.a), aColor.a), vec4(fogColor.rgb, 0.0), fogAt(point));
    gl_Position = viewProjection * vec4(point, 1.0);
}
#else
void main() { oColor = vColor; }
#endif
